using Trivo.Engine.Hosting;
using Trivo.Engine.Scenes;
using Trivo.Tests;

namespace Trivo.Benchmarks;

/// <summary>A made-up screen that never stops doing one dear thing.</summary>
internal sealed class StressPlaythrough(string name, Func<Element> build) : IPlaythrough
{
    private const int Frames = 400;

    private readonly Row row = new(name);

    public IEnumerable<Row> Rows => [row];

    public void Play(Timekeeper timekeeper)
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(folder["player"]);
        using (host.Runtime.Enter())
            host.Runtime.Stage.Scene.Add(build());
        var runFrame = timekeeper.Runner(() => row);
        for (var i = 0; i < Frames; i++)
        {
            host.Clock.Advance(host.FrameTime);
            runFrame(host);
        }

        if (host.Fault is { } fault)
            throw new InvalidOperationException($"{name}: {fault}");
    }
}
