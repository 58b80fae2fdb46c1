/*
 * Adds chance, range and choice draws to Random for the chaos journeys.
 */
namespace Trivo.Tests.Journeys.Chaos;

internal static class Dice
{
    extension(Random random)
    {
        // NextDouble stays below 1, so a chance of 0 never succeeds and 1 always does.
        public bool Rolls(double chance) => random.NextDouble() < chance;

        public double Between(double least, double most) => double.Lerp(least, most, random.NextDouble());

        // An empty list throws, since Next(0) gives index 0.
        public T OneOf<T>(params IReadOnlyList<T> items) => items[random.Next(items.Count)];

        /// <summary>A random order in which heavy items tend to come first.</summary>
        public IEnumerable<T> ByWeight<T>(IEnumerable<T> items, Func<T, double> weight) =>
            items.OrderBy(item => -Math.Log(1 - random.NextDouble()) / weight(item));
    }
}
