namespace Trivo.Engine.Loop;

/// <summary>The seeded random source of the current runtime.</summary>
public static class Chance
{
    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => Runtime.Current.Random.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, Runtime.Current.Random.NextSingle());

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static Vector2 InsideCircle(float radius)
    {
        var (sin, cos) = MathF.SinCos(Range(0, MathF.Tau));
        return new Vector2(cos, sin) * radius * MathF.Sqrt(Range(0f, 1f));
    }
}
