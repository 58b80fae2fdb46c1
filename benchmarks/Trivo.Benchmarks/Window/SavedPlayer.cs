/*
 * Creates a returning player on a temporary local server, lets the caller's action alter the
 * account, then saves the access token as the client's preference, for a game launched on the same
 * folder.
 */
using Trivo.Engine.Hosting;
using Trivo.Game.Core;
using Trivo.LocalServer;
using Trivo.Tests;
using Trivo.Tests.LocalServer;

namespace Trivo.Benchmarks;

/// <summary>A data folder with a player who is past the tutorials.</summary>
internal sealed class SavedPlayer : IDisposable
{
    private readonly TempFolder folder = new();

    public SavedPlayer(Action<ServerProbe, long>? arrange = null)
    {
        var server = LocalServerHost.StartAsync(new() { DataDirectory = Path.Combine(Directory, "server") }).Result;
        var probe = new ServerProbe(server);
        var (id, token) = probe.CreateReturningPlayer();
        arrange?.Invoke(probe, id);
        // Stopped before the folder is used further, so no second server meets this one on its
        // data.
        server.DisposeAsync().AsTask().Wait();
        using var host = new HeadlessHost(Directory);
        host.Runtime.Device.SaveData.Save(PrefKeys.AccessToken, token);
    }

    public string Directory => folder["data"];

    public void Dispose() => folder.Dispose();
}
