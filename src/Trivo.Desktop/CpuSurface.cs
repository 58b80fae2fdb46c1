/*
 * Keeps two pictures in memory, the game's canvas and the margins around it, and copies them to
 * the window's surface. Resize must come first, since it allocates both. After it, Draw paints the
 * canvas, Tint recolours the margins, and Present copies out either everything or one changed
 * rectangle.
 */
namespace Trivo.Desktop;

/// <summary>Draws in memory and sends the window only the rectangle that changed.</summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : ISurface
{
    // A buffer of our own: the window's may be in any pixel format, and is dropped whenever the system sees fit.
    private SDL_Surface* pixels, margins;
    /// <summary>
    /// Both draw straight into the memory of the SDL surfaces above and own none of it.
    /// </summary>
    private SKBitmap? bitmap, around;
    private SKImage? sky;
    private SKRectI area;

    public string Name => "the CPU";

    public void Resize(Viewport viewport, Sprite? surround)
    {
        Dispose();
        bitmap = Create(viewport.Area.Size, out pixels);
        around = Create(viewport.Window, out margins);
        using (var canvas = new SKCanvas(around))
            Surround.Paint(canvas, viewport, surround);
        // Kept untinted, for a tint to be laid over afresh.
        sky = viewport.FillsWindow ? null : SKImage.FromBitmap(around);
        area = viewport.Area;
    }

    public void Tint(SKColor tint)
    {
        // Null when the game fills the window: there are no margins to tint.
        if (sky is null)
            return;
        using var canvas = new SKCanvas(around!);
        canvas.ClipRect(area, SKClipOperation.Difference);
        // Restores the plain margins first, or tints would pile up: half black laid over half
        // black leaves a quarter of the light, not half.
        canvas.DrawImage(sky, 0, 0, SKSamplingOptions.Default);
        canvas.DrawColor(tint, SKBlendMode.SrcOver);
    }

    public SKRectI Draw(Renderer renderer) => renderer.Draw(bitmap!);

    public void Present(Viewport viewport, SKRectI? changed)
    {
        var screen = SDL_GetWindowSurface(window);
        if (screen is null)
            throw new LaunchException($"The window cannot be drawn in: {SDL_GetError()}");
        // The rectangle counts from the corner of the game's area, the window from its own. With
        // the area at 100, 0, a change at 10, 20 lands at 110, 20. Null stands for the whole area,
        // and only then are the margins copied as well.
        var part = changed ?? SKRectI.Create(viewport.Area.Size);
        var source = new SDL_Rect { x = part.Left, y = part.Top, w = part.Width, h = part.Height };
        var target = source with { x = viewport.Area.Left + part.Left, y = viewport.Area.Top + part.Top };
        if (changed is null)
            SDL_BlitSurface(margins, null, screen, null);
        SDL_BlitSurface(pixels, &source, screen, &target);
        _ = changed is null ? SDL_UpdateWindowSurface(window) : SDL_UpdateWindowSurfaceRects(window, &target, 1);
    }

    public void Dispose()
    {
        // The bitmaps go before the surfaces whose memory they use. The pointers are then cleared,
        // because Resize calls this too and a second call must not free them again.
        bitmap?.Dispose();
        around?.Dispose();
        sky?.Dispose();
        SDL_DestroySurface(pixels);
        SDL_DestroySurface(margins);
        pixels = null;
        margins = null;
    }

    private static SKBitmap Create(SKSizeI size, out SDL_Surface* pixels)
    {
        // The SDL format must have the byte order that Skia draws in, or red and blue would change
        // places. X in place of A makes the blit a plain copy without blending.
        var isBgra = SKImageInfo.PlatformColorType == SKColorType.Bgra8888;
        pixels = SDL_CreateSurface(
            size.Width, size.Height, isBgra ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 : SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888);
        if (pixels is null)
            throw new LaunchException($"There is no memory to draw in: {SDL_GetError()}");
        var bitmap = new SKBitmap();
        // The pitch is passed on because SDL may pad the rows.
        bitmap.InstallPixels(new SKImageInfo(size.Width, size.Height), pixels->pixels, pixels->pitch);
        return bitmap;
    }
}
