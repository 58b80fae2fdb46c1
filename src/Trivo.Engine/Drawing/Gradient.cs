/*
 * Blends neighbouring colours channel by channel; Evaluate finds the two that surround a position
 * and Mix joins them.
 */
namespace Trivo.Engine.Drawing;

/// <summary>Colours spread evenly from 0 to 1.</summary>
public sealed class Gradient(params SKColor[] colors)
{
    public static SKColor Mix(SKColor from, SKColor to, float t)
    {
        byte Channel(byte a, byte b) => (byte)Math.Clamp(MathF.Round(float.Lerp(a, b, t)), 0, 255);
        return new SKColor(
            Channel(from.Red, to.Red), Channel(from.Green, to.Green), Channel(from.Blue, to.Blue), Channel(from.Alpha, to.Alpha));
    }

    public SKColor Evaluate(float t)
    {
        // With three colours, 0.75 gives place 1.5, halfway between the second and third; at 1 the
        // last mixes with itself.
        var place = Math.Clamp(t, 0, 1) * (colors.Length - 1);
        var index = (int)place;
        return Mix(colors[index], colors[Math.Min(index + 1, colors.Length - 1)], place - index);
    }
}
