using Trivo.LocalServer.Bingo;
using Trivo.LocalServer.Matches;

namespace Trivo.LocalServer;

/// <summary>Everything one server knows. Requests and timers take turns at it under <see cref="Gate"/>.</summary>
internal sealed class World
{
    public World(LocalServerOptions options)
    {
        Options = options;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Store = new Store(options.DataDirectory, Gate);
        Accounts = new Accounts(this);
        Economy = new Economy(this);
        Tournaments = new Tournaments(this);
        Waits = new Waits(this);
        Leaderboards = new Leaderboards(this);
        Quiz = new Quiz(Content, Random);
        Bingo = new BingoRules(this);
        BingoPowerUps = new BingoPowerUps(this);
        Matchmaker = new Matchmaker(this);
    }

    public Lock Gate { get; } = new();
    public GameContent Content { get; } = GameContent.Shared;
    public LocalServerOptions Options { get; }
    public Random Random { get; }
    public Store Store { get; }
    public Accounts Accounts { get; }
    public Economy Economy { get; }
    public Tournaments Tournaments { get; }
    public Waits Waits { get; }
    public Leaderboards Leaderboards { get; }
    public Quiz Quiz { get; }
    public BingoRules Bingo { get; }
    public BingoPowerUps BingoPowerUps { get; }
    public Matchmaker Matchmaker { get; }

    /// <summary>The HTTP address, known once the server listens.</summary>
    public string Address { get; set; } = "";

    public string SupportUrl => $"{Address}/support";
    public string TermsUrl => $"{Address}/terms";
    public DateTimeOffset Now => Options.Time.GetUtcNow();

    /// <summary>A player as they stand now. Call it inside a transaction.</summary>
    public Player Load(long playerId)
    {
        var player = Store.FindPlayer(playerId) ?? throw new Refusal("No such player.", ErrorCode.UserNotExists);
        Waits.Shorten(player);
        Economy.ExpireCrowns(player);
        return player;
    }

    /// <summary>Loads, changes and saves a player in one transaction. When the change throws, nothing is kept.</summary>
    public T Edit<T>(long playerId, Func<Player, T> change) => Store.Transact(() =>
    {
        var player = Load(playerId);
        var result = change(player);
        Store.Save(player);
        return result;
    });

    public void Edit(long playerId, Action<Player> change) => Edit(playerId, player =>
    {
        change(player);
        return true;
    });
}
