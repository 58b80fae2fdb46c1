using System.Diagnostics;
using System.Numerics;
using Trivo.Game.Ui;

namespace Trivo.Benchmarks;

/// <summary>The real program in its window, followed through its log and played with xdotool.</summary>
internal sealed class RunningGame : IDisposable
{
    private const int StampLength = 23;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Display display;
    private readonly string logPath;
    private readonly DateTime startedAt;
    private readonly Process process;
    private StreamReader? log;

    public RunningGame(Display display, string dataDirectory)
    {
        (this.display, logPath) = (display, Path.Combine(dataDirectory, "trivo.log"));
        if (File.Exists(logPath))
            File.Delete(logPath);
        startedAt = DateTime.Now;
        process = display.Start("dotnet", BuiltProgram.Game, "--data-dir", dataDirectory, "--renderer", "cpu");
    }

    public double ResidentMegabytes => Refreshed().WorkingSet64 / 1e6;

    public double PeakMegabytes => Refreshed().PeakWorkingSet64 / 1e6;

    /// <summary>Waits for the log's next line with this text, and gives its milliseconds since the start.</summary>
    public double Logs(string text) => Read(text, Patience) ?? throw Silence(text);

    /// <summary>Does something again and again until the log shows its effect: a busy screen takes no clicks.</summary>
    public void Repeat(Action act, string until)
    {
        var clock = Stopwatch.StartNew();
        for (act(); Read(until, TimeSpan.FromSeconds(0.7)) is null; act())
        {
            if (clock.Elapsed > Patience)
                throw Silence(until);
        }
    }

    public double Shows(Scene scene) => Logs($"Scene {(int)scene} is on the screen.");

    /// <summary>Lets things come to rest, and gives the share of one core that all of the program's threads then use.</summary>
    public double IdlePercent()
    {
        Thread.Sleep(TimeSpan.FromSeconds(8));
        var (before, clock) = (Refreshed().TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(TimeSpan.FromSeconds(10));
        return 100 * (Refreshed().TotalProcessorTime - before) / clock.Elapsed;
    }

    /// <param name="point">On the canvas.</param>
    public void Click(Vector2 point) => display.Run(
        "xdotool", "search", "--onlyvisible", "--name", "^Trivo$",
        "mousemove", "--window", "%1", $"{270 + (int)point.X / 2}", $"{480 - (int)point.Y / 2}", "click", "1");

    /// <summary>Gives the window another size, which may be of another shape than the canvas.</summary>
    public void Resize(int width, int height) => display.Run(
        "xdotool", "search", "--onlyvisible", "--name", "^Trivo$", "windowmove", "%1", "0", "0", "windowsize", "%1", $"{width}", $"{height}");

    public void Back() => display.Run("xdotool", "search", "--onlyvisible", "--name", "^Trivo$", "windowfocus", "key", "Escape");

    public void Dispose()
    {
        if (!process.HasExited)
            display.Run("kill", $"{process.Id}");
        process.WaitForExit();
        process.Dispose();
        log?.Dispose();
    }

    private static TimeoutException Silence(string text) => new($"The game never logged \"{text}\".");

    private double? Read(string text, TimeSpan within)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < within && !process.HasExited; Thread.Sleep(50))
        {
            if (log is null && File.Exists(logPath))
                log = new StreamReader(new FileStream(logPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            while (log?.ReadLine() is { } line)
            {
                if (line.Contains("[Exception]"))
                    throw new InvalidOperationException(line);
                if (line.Contains(text))
                    return (DateTime.Parse(line[..StampLength]) - startedAt).TotalMilliseconds;
            }
        }

        return null;
    }

    private Process Refreshed()
    {
        process.Refresh();
        return process;
    }
}
