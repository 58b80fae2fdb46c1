/*
 * Opens the game's window, picks OpenGL or the CPU to draw it, and on each frame presents only
 * what has changed. The constructor starts SDL, tries the GPU, falls back to the CPU, and shows
 * the window once its limits are set. Show compares the size, surround and tint with those last
 * drawn, and rebuilds or repaints where they differ. Expose makes the next visible Show present
 * everything. Dispose shuts down SDL as a whole, so it must come after all other use of it.
 */
namespace Trivo.Desktop;

/// <summary>The portrait window and the surface behind it.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    /// <summary>
    /// The preferred height and the title bar are multiplied by the display's scale; the smallest
    /// height is not.
    /// </summary>
    private const int PreferredHeight = 960, SmallestHeight = 480, TitleBarHeight = 48, IconSide = 128;

    private readonly ISurface surface;
    /// <summary>
    /// Unset at first, so the first Show calls Resize, without which the surface has nothing to
    /// draw on.
    /// </summary>
    private Viewport drawnViewport;
    private Sprite? drawnSurround;
    private SKColor drawnTint;
    private bool isExposed, isKeptAwake;

    public GameWindow(RendererChoice choice, LogFile log)
    {
        StartVideo();
        // Either path also sets Handle, which the calls below need.
        surface = (ISurface?)TryGpu(choice) ?? OpenOnCpu();
        SDL_SetWindowMinimumSize(Handle, (int)(SmallestHeight * Viewport.Aspect), SmallestHeight);
        SDL_SetWindowAspectRatio(Handle, Viewport.Aspect, Viewport.Aspect);
        SDL_ShowWindow(Handle);
        log.Info($"Opened a window of {Viewport.Window.Width} x {Viewport.Window.Height} pixels, drawn by {surface.Name}.");
    }

    public SDL_Window* Handle { get; private set; }

    public Viewport Viewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            // At least one pixel each way, so that a surface can always be made.
            return new Viewport(new SKSizeI(Math.Max(1, width), Math.Max(1, height)));
        }
    }

    /// <summary>The system has lost what the window showed.</summary>
    public void Expose() => isExposed = true;

    /// <summary>Puts on the screen what has changed, if anything has and the window can be seen.</summary>
    public void Show(Renderer renderer, Sprite? surround)
    {
        // Returns before isExposed is cleared, so a pending full repaint waits until the window is
        // visible again.
        if ((SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0)
            return;
        var viewport = Viewport;
        if (viewport != drawnViewport || surround != drawnSurround)
        {
            // A resized surface starts with plain margins and no picture. So the tint is reset to
            // transparent, the renderer has to draw anew, and everything is presented.
            surface.Resize(viewport, surround);
            (drawnViewport, drawnSurround, drawnTint, isExposed) = (viewport, surround, SKColors.Transparent, true);
            renderer.Invalidate();
        }

        var changed = surface.Draw(renderer);
        // A shade over the whole canvas darkens what lies beside it too, so that the window does not show a dark box in a bright frame.
        if (renderer.SurroundTint != drawnTint && !viewport.FillsWindow)
        {
            // The changed rectangle covers only the game's area; new margins reach the screen only
            // with a full present.
            surface.Tint(drawnTint = renderer.SurroundTint);
            isExposed = true;
        }

        // Null asks for everything. With nothing exposed and an empty change, the window is left
        // alone.
        if (isExposed || !changed.IsEmpty)
            surface.Present(viewport, isExposed ? null : changed);
        isExposed = false;
    }

    public void KeepAwake(bool awake)
    {
        // SDL is called only on a change. The starting value, false, agrees with the hint in
        // StartVideo that allows the screen saver.
        if (awake != isKeptAwake)
            _ = awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        isKeptAwake = awake;
    }

    public void SetIcon(Sprite sprite)
    {
        // Scales the longer side to 128: a 64 x 32 sprite becomes 128 x 64, and the translation
        // below moves it 32 down to centre it.
        var size = sprite.NaturalSize * IconSide / Math.Max(sprite.NaturalSize.X, sprite.NaturalSize.Y);
        using var bitmap = new SKBitmap(IconSide, IconSide, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var iconCanvas = new SKCanvas(bitmap);
        iconCanvas.Clear();
        iconCanvas.Translate((IconSide - size.X) / 2, (IconSide - size.Y) / 2);
        sprite.Paint(iconCanvas, new SKSize(size.X, size.Y));
        // The surface points into the bitmap's memory, so it is destroyed before the bitmap is.
        // Both use the same byte order and straight alpha.
        var icon = SDL_CreateSurfaceFrom(IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        // From the inside out: the surface needs the window, and the window needs SDL.
        surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        // The hints come before SDL_Init, which chooses the video driver by them.
        SDL_SetHint(SDL_HINT_APP_NAME, "Trivo");
        // SDL would otherwise take SIGINT and SIGTERM for itself; DesktopPlatform handles them.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Keeps a touch from arriving a second time as a mouse click.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        // Merely probing for Wayland prints a complaint where there is none.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        // These drivers can start without a desktop, so a successful SDL_Init alone does not prove
        // that there is a display.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new LaunchException("There is no display to open a window on.");
    }

    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        var display = SDL_GetPrimaryDisplay();
        // The scale reads as 0 on failure, which Max turns into 1.
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        // If the bounds are unknown, nothing limits the height. At scale 1 a usable height of 700
        // leaves 652 below the title bar, rounded down to 640; a result under 480 becomes 480.
        var room = SDL_GetDisplayUsableBounds(display, &usable) ? usable.h - TitleBarHeight * scale : float.MaxValue;
        // In sixteens, which make the width a whole number too.
        var height = Math.Max(SmallestHeight, (int)Math.Min(PreferredHeight * scale, room) / 16 * 16);
        // Hidden, so that the constructor can set the limits before the player sees the window.
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow("Trivo", (int)(height * Viewport.Aspect), height, flags);
    }

    /// <summary>
    /// Null means that the CPU should draw, and that no window is left open.
    /// </summary>
    private GpuSurface? TryGpu(RendererChoice choice)
    {
        // Only Auto asks whether there may be hardware; an explicit Gpu is tried regardless.
        if (choice == RendererChoice.Cpu || (choice == RendererChoice.Auto && !GpuSurface.MayHaveHardware))
            return null;
        // SDL reads the OpenGL attributes when it creates the window, so they are set first.
        GpuSurface.RequestAttributes();
        Handle = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var gpu = GpuSurface.TryCreate(Handle);
        // An explicit Gpu accepts software OpenGL too, and failure ends the launch instead of
        // falling back.
        if (choice == RendererChoice.Gpu)
            return gpu ?? throw new LaunchException("OpenGL cannot be started on this display. Try --renderer cpu.");
        // Software GL is slower than drawing on the CPU directly.
        if (gpu is { IsSoftware: false })
            return gpu;
        gpu?.Dispose();
        SDL_DestroyWindow(Handle);
        return null;
    }

    private CpuSurface OpenOnCpu()
    {
        // X11 takes plain pixels; left to itself SDL would start GL just to hand them over.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        // A new window, without the OpenGL flag that TryGpu gives its own.
        Handle = Create(0);
        return Handle is not null ? new CpuSurface(Handle) : throw new LaunchException($"The window cannot be opened: {SDL_GetError()}");
    }
}
