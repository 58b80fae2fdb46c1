using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using Trivo.Engine.Loop;
using Trivo.Game.Core;
using Trivo.Game.Wiring;
using Trivo.LocalServer;
using Trivo.Tests.LocalServer;

namespace Trivo.Tests.Journeys;

/// <summary>
/// A real local server, its clock, and the players who share both. The clock stands still while anything is on its way between
/// them, so a journey goes the same on a busy machine as on an idle one.
/// </summary>
internal sealed class Table : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder folder = new();
    private readonly List<Player> players = [];
    private readonly ConcurrentQueue<Exception> serverFaults = [];
    private (Runtime Runtime, Runtime.Scope Scope)? focus;
    private bool isStirred;

    public Table(int seed = 7)
    {
        var serverClock = new WatchedClock(Clock, Stir);
        Server = LocalServerHost
            .StartAsync(new() { DataDirectory = folder["server"], Time = serverClock, Seed = seed, OnError = serverFaults.Enqueue })
            .GetAwaiter().GetResult();
        Probe = new ServerProbe(Server);
    }

    /// <summary>A Monday morning, well inside a week of tournaments.</summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2027, 1, 4, 9, 0, 0, TimeSpan.Zero));

    /// <summary>Seconds since the table was set.</summary>
    public double Now => (Clock.GetUtcNow() - Clock.Start).TotalSeconds;

    public LocalServerHost Server { get; }

    public ServerProbe Probe { get; }

    public TimeSpan FrameTime { get; set; } = TimeSpan.FromSeconds(1) / 60;

    /// <summary>A fresh installation. Its first frame has not run yet, so the server and the line can still be arranged.</summary>
    public Player NewPlayer(Func<GameSettings, GameSettings>? configure = null)
    {
        players.Add(new Player(this, folder[$"player-{players.Count}"], configure));
        return players[^1];
    }

    /// <summary>As long as a name may be, in both directions, with digits and what looks like markup: every picture must show it whole.</summary>
    public const string LongName = "سارا<b>Sara</b>جان12";

    /// <summary>
    /// Like <see cref="NewPlayer"/>, with a saved account that has accepted the terms and seen the menu's tutorials, under the
    /// longest of names.
    /// </summary>
    public Player ReturningPlayer(int level = 2, Func<GameSettings, GameSettings>? configure = null)
    {
        var (id, token) = Probe.CreateReturningPlayer(level);
        Probe.Edit(id, account => account.Name = LongName);
        var player = NewPlayer(configure);
        player.Host.Runtime.Device.SaveData.Save(PrefKeys.AccessToken, token);
        return player;
    }

    /// <summary>One frame for everyone.</summary>
    public void Step() => Skip(FrameTime);

    /// <summary>Lets any length of time pass in a single frame, as for a game left in the background.</summary>
    public void Skip(TimeSpan time)
    {
        Settle();
        OffTheLoop(() => Clock.Advance(time));
        players.ForEach(player => player.RunFrame());
        Settle();
    }

    /// <summary>Notes that the server or a line may have something to say.</summary>
    public void Stir() => isStirred = true;

    /// <summary>Delivers all that is on its way, and all that this sets off, without moving the clock.</summary>
    public void Settle()
    {
        for (var round = 0; ; round++)
        {
            var hasNews = isStirred;
            isStirred = false;
            foreach (var player in players)
                hasNews |= player.CatchUp();
            if (!serverFaults.IsEmpty)
                Assert.Fail($"The server failed: {serverFaults.First()}");
            if (!hasNews)
                return;
            if (round > 1000)
                Assert.Fail("The game keeps talking although no time passes.");

            // Twice for several players: what the last one said may have been pushed on to the first.
            for (var pass = Math.Min(players.Count, 2); pass > 0; pass--)
                players.ForEach(player => player.Flush());
        }
    }

    public void Dispose()
    {
        Focus(null);
        players.ForEach(player => player.Leave());
        Server.DisposeAsync().AsTask().Wait();
        folder.Dispose();
        Assert.Empty(players.Select(player => player.Fault).OfType<string>().Concat(serverFaults.Select(fault => $"{fault}")));
    }

    /// <summary>Leaves a runtime current between verbs, so that a test can touch that game's objects directly.</summary>
    internal void Focus(Runtime? runtime)
    {
        if (focus?.Runtime == runtime)
            return;
        focus?.Scope.Dispose();
        focus = runtime is null ? null : (runtime, runtime.Enter());
    }

    /// <summary>Waits in real time. False when the patience ran out.</summary>
    internal static bool Spin(Func<bool> isDone)
    {
        var start = Stopwatch.GetTimestamp();
        for (var spinner = new SpinWait(); !isDone(); spinner.SpinOnce(sleep1Threshold: 200))
        {
            if (Stopwatch.GetElapsedTime(start) > Patience)
                return false;
        }

        return true;
    }

    /// <summary>Runs something whose continuations must go on at once, on this thread, rather than on a game's loop or the pool.</summary>
    internal static void OffTheLoop(Action action)
    {
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(context);
        }
    }

    /// <summary>The shared clock, which also tells when one of its timers has rung.</summary>
    private sealed class WatchedClock(TimeProvider clock, Action rang) : TimeProvider
    {
        public override long TimestampFrequency => clock.TimestampFrequency;

        public override DateTimeOffset GetUtcNow() => clock.GetUtcNow();

        public override long GetTimestamp() => clock.GetTimestamp();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            clock.CreateTimer(callback + (_ => rang()), state, dueTime, period);
    }
}
