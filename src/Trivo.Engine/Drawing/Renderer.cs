using System.Runtime.InteropServices;

namespace Trivo.Engine.Drawing;

/// <summary>Draws a runtime's stage from cached bitmaps, and only the part of it that has changed.</summary>
public sealed class Renderer(Runtime runtime) : IDisposable
{
    /// <summary>Low enough for a band to stay in the processor's cache while layer after layer goes over it.</summary>
    private const int BandsInMemory = 30;

    private readonly DrawOrder order = new();
    private readonly Damage damage = new();
    private readonly Compositor compositor = new();
    private readonly CanvasTarget onCanvas = new();
    private readonly MemoryTarget inMemory = new();
    private DrawList shown = new(), next = new();
    private SKSizeI lastSize;

    /// <summary>
    /// What the last frame lays over the surround beside the canvas: the graphics that reach the edges, composited; transparent for
    /// none. It changes only when they do, so a window need tint what lies beside the canvas only then.
    /// </summary>
    public SKColor SurroundTint { get; private set; }

    /// <summary>Makes the next frame a whole one, for a surface whose contents were lost.</summary>
    public void Invalidate() => lastSize = default;

    /// <summary>Brings a canvas that still holds the last frame up to date.</summary>
    /// <returns>The pixels that changed; empty when nothing did and nothing was drawn.</returns>
    public SKRectI Draw(SKCanvas canvas, SKSizeI size) => Draw(onCanvas.On(canvas), size, bands: 1);

    /// <summary>The same for a bitmap in the platform's own colour type. Without a graphics card this is much the faster.</summary>
    public SKRectI Draw(SKBitmap bitmap) => Draw(inMemory.On(bitmap), bitmap.Info.Size, BandsInMemory);

    public void Dispose()
    {
        compositor.Dispose();
        onCanvas.Dispose();
    }

    private SKRectI Draw(ITarget target, SKSizeI size, int bands)
    {
        using var scope = runtime.Enter();
        Record();
        var scale = size.Width / Stage.Width;
        var toPixels = new Matrix3x2(scale, 0, 0, -scale, size.Width / 2f, size.Height / 2f);
        damage.Reset(size, bands);
        if (size == lastSize)
            next.Compare(shown, toPixels, damage);
        else
            damage.Add(SKRectI.Create(size));
        if (size.Width != lastSize.Width)
            compositor.DropRasters();
        (shown, next, lastSize) = (next, shown, size);
        if (!damage.Whole.IsEmpty)
            compositor.Paint(target, CollectionsMarshal.AsSpan(shown.Commands), toPixels, damage, size);
        else if (shown.Unseen.Count > 0)
            compositor.Prepare(shown.Unseen[(int)(runtime.Frame % shown.Unseen.Count)], toPixels);
        return damage.Whole;
    }

    private void Record()
    {
        next.Commands.Clear();
        next.Unseen.Clear();
        order.Collect(runtime.Stage.Root);
        var tint = SKColors.Transparent;
        for (var i = 0; i < order.Count; i++)
        {
            var placed = order[i];
            foreach (var component in placed.Alpha > 0 ? placed.Node.ComponentSpan : [])
            {
                if (component is not Graphic { Enabled: true } graphic)
                    continue;
                var first = next.Commands.Count;
                runtime.Guard((graphic, next, placed), static job => job.graphic.Draw(job.next, job.placed));
                for (var drawn = first; graphic.ReachesEdges && drawn < next.Commands.Count; drawn++)
                    tint = EdgeTint.Lay(tint, next.Commands[drawn], runtime.Stage.Surround);
            }
        }

        SurroundTint = tint;
    }
}
