using Trivo.Engine.Hosting;
using Trivo.Engine.Loop;
using Trivo.Game.Core;
using Trivo.Game.Menu;
using Trivo.Game.Ui;
using Trivo.Game.Wiring;
using Trivo.Tests.LocalServer;
using TrivoService.SharedClasses.DTO.Resource;
using VelnoraPlatform.Lumbra.Client;

namespace Trivo.Tests.Journeys;

/// <summary>
/// The whole game, headless, in the hands of a test. Journeys are synchronous: every verb runs frames until it is done, and fails
/// with what is on the screen and in the log. The verbs are in Harness/; a feature adds its own as extensions.
/// </summary>
internal sealed partial class Player : IDisposable
{
    private readonly string dataDirectory;
    private readonly Func<GameSettings, GameSettings>? configure;
    private HeadlessHost host = null!;
    private SharedAssets assets = null!;
    private bool ownsTable, isRunning;

    // The connection last seen standing, whether the game has heard of its end, and how much of it the server is known to have read.
    private LumbraWebSocketClient? standing;
    private bool hasHeardOfEnd;
    private long flushedPackets;

    internal Player(Table table, string dataDirectory, Func<GameSettings, GameSettings>? configure)
    {
        (Table, this.dataDirectory, this.configure) = (table, dataDirectory, configure);
        Line = new Line(table);
        Web = new Web(table, Line.Port);
        Launch();
    }

    public Table Table { get; }

    /// <summary>The WebSocket between this game and the server.</summary>
    public Line Line { get; }

    /// <summary>This game's HTTP calls.</summary>
    public Web Web { get; }

    public ServerProbe Probe => Table.Probe;

    public HeadlessHost Host => Focused().host;

    public SharedAssets Assets => Focused().assets;

    /// <summary>The account that the saved token belongs to.</summary>
    public long Id => Probe.OwnerOf(host.Runtime.Device.SaveData.Load(PrefKeys.AccessToken, ""))
        ?? throw Failure("No account is saved.");

    public Scene Scene => (Scene)host.Runtime.Stage.SceneIndex;

    /// <summary>What runs each frame of this game; the benchmarks also draw and time it.</summary>
    public Action<HeadlessHost> FrameRunner { get; set; } = host => host.Runtime.Step();

    /// <summary>From the moment the curtain starts to close until it is open again.</summary>
    public bool IsCurtainDown { get; private set; }

    internal string? Fault => host.Fault;

    /// <summary>A first start, at a table of its own, before its first frame.</summary>
    public static Player New(int seed = 7, Func<GameSettings, GameSettings>? configure = null) =>
        Alone(new Table(seed).NewPlayer(configure));

    /// <summary>A start with a saved account, at a table of its own, before its first frame.</summary>
    public static Player Returning(int level = 2, int seed = 7, Func<GameSettings, GameSettings>? configure = null) =>
        Alone(new Table(seed).ReturningPlayer(level, configure));

    /// <param name="arrange">Runs before the game starts.</param>
    public static Player InMenu(
        int level = 2, int seed = 7, Action<Player>? arrange = null, Func<GameSettings, GameSettings>? configure = null) =>
        Returning(level, seed, configure).After(player =>
    {
        arrange?.Invoke(player);
        player.Reaches(Scene.MainMenu);
    });

    /// <summary>A new player who has accepted the terms, in the scene of the first game.</summary>
    public static Player InTutorial(int seed = 7) => New(seed).After(player =>
    {
        player.AcceptTerms();
        player.Reaches(Scene.GamePlay);
    });

    public void AcceptTerms() => Tap("می‌پذیرم");

    /// <summary>Answers the connection-error dialog, or the maintenance notice, and so starts over.</summary>
    public void Retry()
    {
        var abandoned = host.Runtime.Stage.Scene;
        Tap("تلاش مجدد");
        WaitUntil(() => !abandoned.IsAlive, what: "the game to start over");
    }

    /// <summary>Waits until the scene is up and the curtain is open.</summary>
    public void Reaches(Scene scene, double within = DefaultWait) =>
        WaitUntil(() => Scene == scene && !IsCurtainDown, within, $"the scene {scene}");

    /// <summary>Quits, and starts again on the same data, which may be changed in the data folder meanwhile. The first frame has not run yet.</summary>
    public void Restart(Action<string>? meanwhile = null)
    {
        Quit();
        meanwhile?.Invoke(dataDirectory);
        Launch();
    }

    /// <summary>Closes the game; the table and its other players go on.</summary>
    public void Quit()
    {
        Table.Focus(null);
        isRunning = false;
        host.Dispose();
        ThrowIfFaulted();
        AwaitServerLettingGo();
    }

    public void AssertWalletMatchesServer()
    {
        if (WalletDifference() is { } difference)
            throw Failure(difference);
    }

    /// <summary>
    /// Experience and the platform coin aside, which the game's wallet does not follow; and crowns, while the server has let them
    /// expire but the game is still to ask for the next progression.
    /// </summary>
    public string? WalletDifference()
    {
        Ready();
        bool IsCompared(ResourceItemDto kind) =>
            kind is not (ResourceItemDto.Xp or ResourceItemDto.VelnoraCoin or ResourceItemDto.Physical)
            && (kind is not ResourceItemDto.Crown || !AreCrownsExpiring());
        var shown = assets.Player.Wallet.GetResources()
            .Where(held => held.Amount != 0 && IsCompared(held.ResourceItem))
            .Select(held => KeyValuePair.Create(held.ResourceItem, held.Amount));
        static string Text(IEnumerable<KeyValuePair<ResourceItemDto, int>> wallet) => string.Join(' ', wallet.OrderBy(held => held.Key));
        var (game, server) = (Text(shown), Text(Probe.Wallet(Id).Where(held => IsCompared(held.Key))));
        return game == server ? null : $"The wallets differ.\n  Game:   {game}\n  Server: {server}";
    }

    // The game's clock runs behind the server's by the login reply's travel, so the expiry passes on the server first.
    private bool AreCrownsExpiring()
    {
        if (assets.Player.CrownChest.Value?.ExpireDate is not { } expiry || Table.Clock.GetUtcNow() < expiry)
            return false;
        using (host.Runtime.Enter())
            return ServerTime.Now < expiry + CrownChestHomeIcon.ExpiryMargin;
    }

    /// <summary>Ends the table too, if it was made for this player alone.</summary>
    public void Dispose()
    {
        if (ownsTable)
            Table.Dispose();
    }

    internal void Leave()
    {
        if (isRunning)
            host.Dispose();
        isRunning = false;
        Line.Dispose();
        Web.Close();
    }

    internal void RunFrame()
    {
        if (!isRunning)
            return;
        FrameRunner(host);
        ThrowIfFaulted();
        if (assets.Server.Socket.Connection is { IsConnected: true } connection && standing is null)
        {
            (standing, hasHeardOfEnd, flushedPackets) = (connection, false, 0);
            connection.Disconnected += () => hasHeardOfEnd = true;
        }
    }

    /// <summary>Lets the game hear what has arrived, and tells whether there was or is anything new.</summary>
    internal bool CatchUp()
    {
        if (!isRunning)
            return false;
        var hasNews = Line.ReleaseWhatIsDue() | Web.Deliver() | RunContinuations();
        if (standing is { IsConnected: false })
        {
            Pump(() => hasHeardOfEnd, "The end of the connection never reached the game.");
            AwaitServerLettingGo();
            RunFrame();
            return true;
        }

        if (assets.Server.Socket.Connection is { IsConnecting: true } connecting)
        {
            Pump(() => !connecting.IsConnecting, "The connect neither failed nor succeeded.");
            return true;
        }

        return hasNews || standing?.SentPacketCount > flushedPackets;
    }

    /// <summary>
    /// Both directions keep their order, so the answer to a ping shows that everything before it has arrived. The server answers
    /// a ping as soon as it reads it, so what the game sent since the last flush is waited for before a second ping.
    /// </summary>
    internal void Flush()
    {
        if (!isRunning || standing is not { IsConnected: true } connection)
            return;

        // What goes into a silent line is lost, and no answer could show that it has arrived.
        if (Line.IsSilent)
        {
            flushedPackets = connection.SentPacketCount;
            return;
        }

        var hasSent = connection.SentPacketCount > flushedPackets;
        Ping(connection);
        if (hasSent && connection.IsConnected && !Line.IsSilent)
        {
            if (!Table.Spin(() => Probe.IsIdle(connection.ConnectionId)))
                throw Failure("The server never served what the game sent.");
            Ping(connection);
        }
    }

    private void Ping(LumbraWebSocketClient connection)
    {
        Task ping;
        using (host.Runtime.Enter())
            ping = connection.Ping();
        flushedPackets = connection.SentPacketCount;
        Pump(() => ping.IsCompleted, "The server did not answer a ping.");
        _ = ping.Exception;
    }

    private static Player Alone(Player player)
    {
        player.ownsTable = true;
        return player;
    }

    /// <summary>A start that fails must not leave its server running.</summary>
    internal Player After(Action<Player> steps)
    {
        try
        {
            steps(this);
            return this;
        }
        catch
        {
            host.Fault = null;
            Dispose();
            throw;
        }
    }

    private void Launch()
    {
        host = new HeadlessHost(dataDirectory, Table.Clock, options => options with { BundleId = TrivoGame.BundleId });
        (isRunning, IsCurtainDown) = (true, false);
        Focused();
        var settings = new GameSettings { RouterUrl = Table.Server.RouterUrl, HttpHandler = Web };
        assets = TrivoGame.Launch(configure?.Invoke(settings) ?? settings);
        assets.Ui.ShowCurtain.Subscribe(() => IsCurtainDown = true);
        assets.Ui.OnCurtainOpened.Subscribe(() => IsCurtainDown = false);
    }

    private Player Focused()
    {
        Table.Focus(host.Runtime);
        return this;
    }

    /// <summary>Begins every verb: the test may have touched the server or the game since the last one.</summary>
    private void Ready()
    {
        Focused();
        Table.Stir();
        Table.Settle();
    }

    private bool RunContinuations()
    {
        if (!host.Runtime.HasContinuations)
            return false;
        RunFrame();
        return true;
    }

    private void Pump(Func<bool> isDone, string otherwise)
    {
        var isInTime = Table.Spin(() =>
        {
            RunContinuations();
            return isDone();
        });
        if (!isInTime)
            throw Failure(otherwise);
    }

    private void AwaitServerLettingGo()
    {
        var id = standing?.ConnectionId;
        standing = null;
        if (!Table.Spin(() => Table.Server.Sockets.Connections.All(connection => connection.ConnectionId != id)))
            throw Failure("The server never noticed that the connection had ended.");
        Table.Stir();
    }

    private void ThrowIfFaulted()
    {
        if (host.Fault is not { } fault)
            return;
        host.Fault = null;
        throw Failure($"The game failed: {fault}");
    }

    internal Xunit.Sdk.XunitException Failure(string what)
    {
        // The harness's own pings have no route.
        var log = host.Log.Where(entry => !entry.Text.EndsWith("Route: ")).TakeLast(15)
            .Select(entry => $"  [{entry.Severity}] {entry.Text.Split('\n')[0]}");
        using var scope = host.Runtime.Enter();
        var dialogs = All<Velnora.DialogSystem.Dialog>().Select(dialog => dialog.GetType().Name);
        return new($"{what}\nScene: {Scene}; dialogs: {string.Join(", ", dialogs)}\n"
            + $"On the screen: {string.Join(" | ", VisibleTexts())}\nThe log ends:\n{string.Join('\n', log)}");
    }
}
