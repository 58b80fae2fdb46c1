/*
 * Small helpers for lists and arrays: an emptiness test that accepts null, a shuffle in place and
 * a flattening.
 */
using System.Diagnostics.CodeAnalysis;

namespace Trivo.Game.Core;

/// <summary>For lists and arrays alike.</summary>
public static class ListExtensions
{
    public static bool IsEmptyOrNull<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? list) => list is null or { Count: 0 };

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            // Drawn from i onward, so places already settled are left alone.
            var other = Chance.Range(i, list.Count);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }
}

public static class ArrayExtensions
{
    /// <summary>
    /// Goes row by row: {{1, 2}, {3, 4}} gives 1, 2, 3, 4.
    /// </summary>
    public static T[] ToSingleDimensionalArray<T>(this T[,] array) => [.. array.Cast<T>()];
}
