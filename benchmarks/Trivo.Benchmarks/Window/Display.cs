using System.Diagnostics;

namespace Trivo.Benchmarks;

/// <summary>An X server of our own, and the programs that run on it.</summary>
internal sealed class Display : IDisposable
{
    private readonly Process server;
    private readonly string name;

    public Display()
    {
        server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        name = $":{server.StandardOutput.ReadLine()}";
    }

    public Process Start(string program, params string[] arguments) => Process.Start(new ProcessStartInfo(program, arguments)
    {
        // The dummy speaker asks for its samples as a real one does, so the music is made and mixed.
        Environment = { ["DISPLAY"] = name, ["WAYLAND_DISPLAY"] = null, ["SDL_AUDIO_DRIVER"] = "dummy" },
        RedirectStandardOutput = true,
    })!;

    /// <summary>Runs a program to its end and gives what it printed.</summary>
    public string Run(string program, params string[] arguments)
    {
        using var process = Start(program, arguments);
        var said = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        return process.ExitCode == 0 ? said : throw new InvalidOperationException($"{program} {arguments[0]} failed.");
    }

    public void Dispose()
    {
        Run("kill", $"{server.Id}");
        server.WaitForExit();
        server.Dispose();
    }
}
