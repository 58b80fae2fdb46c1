using Trivo.Engine.Hosting;
using Trivo.Engine.Loop;
using Trivo.Engine.Scenes;

namespace Trivo.Tests;

/// <summary>Gives a test an empty running game. Such tests are synchronous: a runtime belongs to one thread.</summary>
/// <remarks>
/// xunit wraps the loop's synchronization context for the length of a test method. A test that itself starts async game code
/// begins with <c>using var scope = Host.Runtime.Enter();</c>, so that the code resumes in the very frame it would in the game.
/// </remarks>
public abstract class StageTest : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Runtime.Scope scope;

    protected StageTest()
    {
        Host = new HeadlessHost(folder.Root);
        scope = Host.Runtime.Enter();
    }

    protected HeadlessHost Host { get; }

    protected Node Scene => Host.Runtime.Stage.Scene;

    public void Dispose()
    {
        Host.Dispose();
        scope.Dispose();
        folder.Dispose();
        GC.SuppressFinalize(this);
        Assert.True(Host.Fault is null, Host.Fault);
    }
}
