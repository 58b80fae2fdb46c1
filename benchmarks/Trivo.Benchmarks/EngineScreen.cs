using Trivo.Engine.Hosting;
using Trivo.Engine.Scenes;

namespace Trivo.Benchmarks;

/// <summary>A screen run through the engine. A frame is one step and one draw.</summary>
internal sealed class EngineScreen : IScenario
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("trivo-");
    private readonly HeadlessHost host;

    public EngineScreen(string name, Func<Element> build)
    {
        Name = name;
        host = new HeadlessHost(folder.FullName);
        using var scope = host.Runtime.Enter();
        host.Runtime.Stage.Scene.Add(build());
    }

    public string Name { get; }

    public void Frame()
    {
        host.Step();
        host.Draw(IScenario.Width);
        if (host.Fault is { } fault)
            throw new InvalidOperationException($"{Name}: {fault}");
    }

    public void Dispose()
    {
        host.Dispose();
        folder.Delete(recursive: true);
    }
}
