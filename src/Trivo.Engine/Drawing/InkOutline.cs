using System.Runtime.CompilerServices;

namespace Trivo.Engine.Drawing;

/// <summary>Where a target's rows cross the part of a turned or scaled raster that can be seen.</summary>
/// <param name="step">How far one pixel to the right on the target is in the raster.</param>
internal readonly struct InkOutline(Raster raster, Vector2 step)
{
    private const float Hair = 1e-9f;

    private readonly Vector2 low = new(raster.Ink.Left, raster.Ink.Top), high = new(raster.Ink.Right, raster.Ink.Bottom);
    private readonly Vector2 middle = new Vector2(raster.Width, raster.Height) / 2;

    // A row that runs exactly along an axis is taken to meet that axis's edges very far away.
    private readonly Vector2 perStep = Vector2.One / new Vector2(step.X == 0 ? Hair : step.X, step.Y == 0 ? Hair : step.Y);
    private readonly float perStepSquared = 1 / step.LengthSquared();

    /// <summary>Narrows a run of the row whose pixel 0 lies at <paramref name="origin"/> in the raster.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (int Left, int Right) Crossing(Vector2 origin, int left, int right)
    {
        var (a, b) = ((low - origin) * perStep, (high - origin) * perStep);
        var (enters, leaves) = (Vector2.MinNative(a, b), Vector2.MaxNative(a, b));
        var from = float.MaxNative(float.MaxNative(enters.X, enters.Y), left);
        var to = float.MinNative(float.MinNative(leaves.X, leaves.Y), right);

        // Level rows are left equally long, which lets them share their columns.
        if (step.Y != 0)
        {
            var nearest = Vector2.Dot(middle - origin, step) * perStepSquared;
            var spare = raster.InkRadius * raster.InkRadius - (origin + nearest * step - middle).LengthSquared();
            var half = MathF.Sqrt(float.MaxNative(0, spare) * perStepSquared);
            (from, to) = (float.MaxNative(from, nearest - half), float.MinNative(to, nearest + half));
        }

        return from < to ? ((int)MathF.Ceiling(from), (int)MathF.Ceiling(to)) : default;
    }
}
