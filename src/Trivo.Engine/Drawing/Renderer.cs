using System.Runtime.InteropServices;

namespace Trivo.Engine.Drawing;

/// <summary>Draws a runtime's stage from cached bitmaps, and only the part of it that has changed.</summary>
public sealed class Renderer(Runtime runtime) : IDisposable
{
    private readonly DrawOrder order = new();
    private readonly SpritePainter painter = new();
    private readonly CanvasTarget onCanvas = new();
    private readonly MemoryTarget inMemory = new();
    private DrawList shown = new(), next = new();
    private SKSizeI lastSize;

    /// <summary>Makes the next frame a whole one, for a surface whose contents were lost.</summary>
    public void Invalidate() => lastSize = default;

    /// <summary>Brings a canvas that still holds the last frame up to date.</summary>
    /// <returns>The pixels that changed; empty when nothing did and nothing was drawn.</returns>
    public SKRectI Draw(SKCanvas canvas, SKSizeI size) => Draw(onCanvas.On(canvas), size);

    /// <summary>The same for a bitmap in the platform's own colour type. Without a graphics card this is much the faster.</summary>
    public SKRectI Draw(SKBitmap bitmap) => Draw(inMemory.On(bitmap), bitmap.Info.Size);

    public void Dispose()
    {
        painter.Dispose();
        onCanvas.Dispose();
    }

    private SKRectI Draw(ITarget target, SKSizeI size)
    {
        using var scope = runtime.Enter();
        Record();
        var scale = size.Width / Stage.Width;
        var toPixels = new Matrix3x2(scale, 0, 0, -scale, size.Width / 2f, size.Height / 2f);
        var changed = size == lastSize ? ToPixels(next.Difference(shown), toPixels, size) : SKRectI.Create(size);
        if (size.Width != lastSize.Width)
            painter.Rescale(scale);
        (shown, next, lastSize) = (next, shown, size);
        if (changed.IsEmpty)
            return changed;

        var commands = CollectionsMarshal.AsSpan(shown.Commands);
        var first = commands.Length - 1;
        while (first >= 0 && !painter.Hides(commands[first], toPixels, changed))
            first--;
        if (first < 0)
            target.Fill(changed, SKColors.Black);
        foreach (ref readonly var command in commands[Math.Max(0, first)..])
        {
            if (ToPixels(command.Bounds, toPixels, size).IntersectsWith(changed))
                painter.Paint(target, command, toPixels, changed);
        }

        painter.EndFrame((long)size.Width * size.Height);
        return changed;
    }

    private static SKRectI ToPixels(SKRect area, in Matrix3x2 toPixels, SKSizeI size)
    {
        if (Geometry.IsBlank(area))
            return SKRectI.Empty;
        // Snapping and filtering can carry a sprite a little beyond its exact bounds.
        var pixels = SKRect.Inflate(Geometry.Bounds(area, toPixels), 3, 3);
        return SKRectI.Round(Geometry.Intersect(pixels, SKRect.Create(size)));
    }

    private void Record()
    {
        next.Commands.Clear();
        order.Collect(runtime.Stage.Root);
        for (var i = 0; i < order.Count; i++)
        {
            var placed = order[i];
            var components = placed.Node.Components;
            for (var c = 0; c < components.Count && placed.Alpha > 0; c++)
            {
                if (components[c] is Graphic { Enabled: true } graphic)
                    runtime.Guard((graphic, next, placed), static job => job.graphic.Draw(job.next, job.placed));
            }
        }
    }
}
