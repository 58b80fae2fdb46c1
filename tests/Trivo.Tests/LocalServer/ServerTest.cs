using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;
using Trivo.LocalServer;
using Trivo.LocalServer.Messaging;
using TrivoService.SharedClasses.DTO.User;

namespace Trivo.Tests.LocalServer;

/// <summary>A server of its own for each test, on a manual clock. A fault inside the server fails the test.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected const string Free = "tournament-knowledge";
    protected const string Paid = "tournament-champions";
    protected const string Duel = "tournament-duel";

    private readonly ConcurrentQueue<Exception> faults = [];

    protected FakeTimeProvider Time { get; private set; } = new(new DateTimeOffset(2027, 1, 4, 9, 0, 0, TimeSpan.Zero));
    protected LocalServerHost Host { get; private set; } = null!;
    private protected TempFolder Folder { get; } = new();
    private protected ServerProbe Probe => new(Host);

    /// <summary>What a connection may hold, and on which clock.</summary>
    private protected virtual ConnectionLimits Limits { get; } = new();

    public async Task InitializeAsync() => Host = await LocalServerHost.StartAsync(
        new() { DataDirectory = Folder.Root, Time = Time, Seed = 7, OnError = faults.Enqueue, Connections = Limits });

    public async Task DisposeAsync()
    {
        await Host.DisposeAsync();
        Folder.Dispose();
        Assert.Empty(faults);
    }

    /// <param name="clock">A time to start again at, which may be earlier than the last.</param>
    protected async Task Restart(DateTimeOffset? clock = null)
    {
        await Host.DisposeAsync();
        if (clock is { } time)
            Time = new FakeTimeProvider(time);
        await InitializeAsync();
    }

    private protected Task<Bot> Connect() => Bot.Connect(Host);

    private protected Task<Bot> NewPlayer(int level = 2) => LogIn(Probe.CreatePlayer(level).Token);

    private protected async Task<Bot> LogIn(string token)
    {
        var bot = await Connect();
        bot.Token = token;
        bot.Login = await bot.Ask<LoginDataDto>("User/Login", new LoginCredentialsDto { AccessToken = token });
        return bot;
    }
}
