using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Trivo.LocalServer.Http;
using Trivo.LocalServer.Messaging;
using Trivo.LocalServer.Platform;

namespace Trivo.LocalServer;

/// <summary>The game server, the router, the content host and the account platform, on one loopback port.</summary>
public sealed class LocalServerHost : IAsyncDisposable
{
    private readonly WebApplication app;
    private bool disposed;

    private LocalServerHost(LocalServerOptions options)
    {
        World = new World(options);
        Sockets = new SocketEndpoint(World);

        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, options.Port));
        if (options.Listener is { } listener)
        {
            // Callers may be queueing already, so the address must be known before the first is accepted.
            World.Address = $"http://{listener.LocalEndPoint}";
            builder.WebHost.UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listener);
        }

        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnedLifetime>();
        app = builder.Build();
        app.UseWebSockets();
        MapEndpoints();
    }

    public LocalServerOptions Options => World.Options;
    public int Port => new Uri(RouterUrl).Port;

    /// <summary>The server's HTTP address, without a trailing slash.</summary>
    public string RouterUrl => World.Address;

    internal World World { get; }
    internal SocketEndpoint Sockets { get; }

    // Starting and stopping run on the thread pool: the caller's context may be a frame loop that is not turning.
    public static Task<LocalServerHost> StartAsync(LocalServerOptions options) => Task.Run(async () =>
    {
        var host = new LocalServerHost(options);
        try
        {
            await host.app.StartAsync();
            host.World.Address = host.app.Urls.First();
            return host;
        }
        catch
        {
            await host.DisposeAsync();
            throw;
        }
    });

    public ValueTask DisposeAsync() => Interlocked.Exchange(ref disposed, true) ? default : new(Task.Run(async () =>
    {
        World.Matchmaker.Stop();
        Sockets.Dispose();
        await app.StopAsync();
        await app.DisposeAsync();
        World.Store.Dispose();
    }));

    private void MapEndpoints()
    {
        var router = new RouterEndpoint(World);
        app.MapGet("/", (HttpContext http) =>
            http.WebSockets.IsWebSocketRequest ? Sockets.Serve(http, app.Lifetime.ApplicationStopping) : router.Serve(http));
        app.MapGet("/content/{file}", ContentEndpoint.Serve);
        new PlatformEndpoints(World).Map(app);
    }

    /// <summary>Leaves Ctrl+C and termination signals to the program that owns the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
