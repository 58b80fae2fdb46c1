/*
 * Draws and shuffles with the caller's Random, so a seeded one gives repeatable results.
 */
namespace Trivo.LocalServer.Rules;

internal static class Chance
{
    /// <summary>
    /// The list must not be empty, as there would be no item to index.
    /// </summary>
    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    /// <summary>
    /// Next(100) gives 0 to 99, so 0 percent never succeeds and 100 percent always does.
    /// </summary>
    public static bool Percent(this Random random, int percent) => random.Next(100) < percent;

    public static T[] Shuffled<T>(this Random random, IEnumerable<T> items)
    {
        var copy = items.ToArray();
        random.Shuffle(copy);
        return copy;
    }
}
