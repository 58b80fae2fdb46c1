using SkiaSharp;

namespace Trivo.Benchmarks;

/// <summary>The yardstick: bare SkiaSharp copying a full-window picture and 60 ready sprites, 30 cards and their 30 labels.</summary>
internal sealed class ReferenceFrame : IDisposable
{
    public const int Width = 540, Height = 960;

    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Width, Height));
    private readonly SKImage backdrop = Ready(Width, Height, radius: 0);
    private readonly SKImage card = Ready(100, 130, radius: 22), label = Ready(80, 36, radius: 18);
    private int frame;

    public void Draw()
    {
        var canvas = surface.Canvas;
        canvas.DrawImage(backdrop, 0, 0, SKSamplingOptions.Default);
        frame++;
        for (var i = 0; i < 30; i++)
        {
            var (x, y) = (4 + i % 5 * 108, 15 + i / 5 * 155 + (frame + i) % 20);
            canvas.DrawImage(card, x, y, SKSamplingOptions.Default);
            canvas.DrawImage(label, x + 10, y + 47, SKSamplingOptions.Default);
        }
    }

    public void Dispose() => Array.ForEach<IDisposable>([surface, backdrop, card, label], part => part.Dispose());

    private static SKImage Ready(int width, int height, float radius)
    {
        var alpha = radius == 0 ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var surface = SKSurface.Create(new SKImageInfo(width, height).WithAlphaType(alpha));
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Teal };
        surface.Canvas.DrawRoundRect(SKRect.Create(width, height), radius, radius, paint);
        return surface.Snapshot();
    }
}
