using System.Runtime.InteropServices;

namespace Trivo.Desktop;

/// <summary>Draws through OpenGL into a texture, which outlives the buffer swap, and copies that to the window.</summary>
internal sealed unsafe class GpuSurface : ISurface
{
    private const uint GlRenderer = 0x1F01, GlRgba8 = 0x8058;

    private static readonly string[] SoftwareDrivers = ["llvmpipe", "softpipe", "swiftshader", "software", "basic render", "gdi generic"];

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* gl;
    private readonly GRContext context;
    private SKSurface? texture, screen;
    private SKImage? margins;
    private SKColor tint;
    private SKSizeI size;

    private GpuSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext context)
    {
        this.window = window;
        this.gl = gl;
        this.context = context;
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        Name = $"OpenGL, {Marshal.PtrToStringUTF8(getString(GlRenderer))}";
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>False where it is plain, without the second it takes to start a software driver, that there is no other.</summary>
    public static bool MayHaveHardware => !OperatingSystem.IsLinux()
        || (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is not ("1" or "true")
            && (File.Exists("/dev/nvidiactl") || File.Exists("/dev/dxg")
                || (Directory.Exists("/dev/dri") && Directory.EnumerateFiles("/dev/dri", "renderD*").Any())));

    public string Name { get; }

    public bool IsSoftware => SoftwareDrivers.Any(driver => Name.Contains(driver, StringComparison.OrdinalIgnoreCase));

    /// <summary>Asks for what Skia needs of a window; call it before creating one.</summary>
    public static void RequestAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static GpuSurface? TryCreate(SDL_Window* window)
    {
        var gl = window is null ? null : SDL_GL_CreateContext(window);
        if (gl is null)
            return null;
        // A GLX loader hands out an address for any name, and Skia would call the EGL ones if it got them.
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } context)
            return new GpuSurface(window, gl, context);
        SDL_GL_DestroyContext(gl);
        return null;
    }

    public void Resize(Viewport viewport, Sprite? surround)
    {
        ReleaseSurfaces();
        var (whole, area) = (viewport.Window, viewport.Area);
        using var target = new GRBackendRenderTarget(whole.Width, whole.Height, 0, 0, new GRGlFramebufferInfo(0, GlRgba8));
        screen = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        texture = SKSurface.Create(context, budgeted: false, new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888));
        size = area.Size;
        if (screen is null || texture is null)
            throw new LaunchException("OpenGL cannot draw a window of this size. Try --renderer cpu.");
        using var around = SKSurface.Create(context, budgeted: false, new SKImageInfo(whole.Width, whole.Height, SKColorType.Rgba8888));
        Surround.Paint(around.Canvas, viewport, surround);
        margins = around.Snapshot();
        tint = SKColors.Transparent;
    }

    // The whole window is put together at every present anyway, and a flat colour costs the card nothing.
    public void Tint(SKColor tint) => this.tint = tint;

    public SKRectI Draw(Renderer renderer) => renderer.Draw(texture!.Canvas, size);

    public void Present(Viewport viewport, SKRectI? changed)
    {
        screen!.Canvas.DrawImage(margins, 0, 0, SKSamplingOptions.Default);
        screen.Canvas.DrawColor(tint, SKBlendMode.SrcOver);
        screen.Canvas.DrawSurface(texture, viewport.Area.Left, viewport.Area.Top);
        context.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        ReleaseSurfaces();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    private void ReleaseSurfaces()
    {
        margins?.Dispose();
        texture?.Dispose();
        screen?.Dispose();
    }
}
