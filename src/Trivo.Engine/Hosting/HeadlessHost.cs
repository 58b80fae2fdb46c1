using Microsoft.Extensions.Time.Testing;

namespace Trivo.Engine.Hosting;

/// <summary>Runs a game without a window: a manual clock, a pointer, keys, and a bitmap when a picture is wanted.</summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly List<LogEntry> log = [];
    private readonly Renderer renderer;
    private SKBitmap? surface;

    /// <param name="clock">Given when a server, or a second game, must live in the same time.</param>
    public HeadlessHost(string dataDirectory, FakeTimeProvider? clock = null, Func<RuntimeOptions, RuntimeOptions>? configure = null)
    {
        Clock = clock ?? new FakeTimeProvider();
        var options = new RuntimeOptions(Platform, dataDirectory, Record) { Clock = Clock, Seed = 1 };
        Runtime = new Runtime(configure?.Invoke(options) ?? options);
        renderer = new Renderer(Runtime);
    }

    public Runtime Runtime { get; }

    public FakeTimeProvider Clock { get; }

    public HeadlessPlatform Platform { get; } = new();

    public TimeSpan FrameTime { get; set; } = TimeSpan.FromSeconds(1) / 60;

    public IReadOnlyList<LogEntry> Log
    {
        get
        {
            lock (log)
                return [.. log];
        }
    }

    /// <summary>The first exception that game code let escape, if any.</summary>
    public string? Fault { get; set; }

    /// <summary>Moves the clock by one frame and runs it.</summary>
    public void Step()
    {
        // Timers of the clock fire on this thread, and those of a server must not land on the game's loop.
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        Clock.Advance(FrameTime);
        SynchronizationContext.SetSynchronizationContext(context);
        Runtime.Step();
    }

    public void Run(double seconds)
    {
        for (var frames = Math.Round(seconds / FrameTime.TotalSeconds); frames > 0; frames--)
            Step();
    }

    public void Tap(Vector2 point)
    {
        Runtime.Input.PointerDown(point);
        Step();
        Runtime.Input.PointerUp(point);
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Runtime.Input.PointerDown(from);
        for (var i = 1; i <= frames; i++)
        {
            Runtime.Input.PointerMove(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }

        Runtime.Input.PointerUp(to);
        Step();
    }

    public void Press(Key key)
    {
        Runtime.Input.KeyDown(key);
        Step();
    }

    public void Type(string text)
    {
        Runtime.Input.Type(text);
        Step();
    }

    /// <summary>Draws the frame on the host's surface and returns the pixels that changed.</summary>
    public SKRectI Draw(int width = 540)
    {
        var size = new SKSizeI(width, (int)(width * Stage.Height / Stage.Width));
        if (surface is null || size != surface.Info.Size)
        {
            surface?.Dispose();
            surface = new SKBitmap(new SKImageInfo(size.Width, size.Height));
        }

        return renderer.Draw(surface);
    }

    public SKImage Snapshot(int width = 540)
    {
        Draw(width);
        return SKImage.FromBitmap(surface);
    }

    public void SavePng(string path, int width = 540)
    {
        using var image = Snapshot(width);
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }

    public void Dispose()
    {
        Runtime.Dispose();
        renderer.Dispose();
        surface?.Dispose();
    }

    private void Record(LogEntry entry)
    {
        lock (log)
            log.Add(entry);
        if (entry.Severity == LogSeverity.Exception)
            Fault ??= entry.Text;
    }
}
