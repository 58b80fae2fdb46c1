using Trivo.Game.Core;
using Trivo.LocalServer;
using Trivo.LocalServer.Bingo;
using Trivo.LocalServer.Messaging;
using Trivo.LocalServer.Rules;
using Trivo.LocalServer.Storage;
using TrivoService.SharedClasses.DTO.Game.PvpRealtime;
using TrivoService.SharedClasses.DTO.Resource;

namespace Trivo.Tests.LocalServer;

/// <summary>Looks behind a running server, and arranges what would take long to reach by playing.</summary>
internal sealed class ServerProbe(LocalServerHost host)
{
    private readonly World world = host.World;

    /// <summary>Every account, oldest first.</summary>
    public List<long> PlayerIds => world.Store.Transact(world.Store.PlayerIds);

    /// <summary>An account that has accepted the terms and, above level 1, is past the tutorial.</summary>
    public (long Id, string Token) CreatePlayer(int level = 2)
    {
        var token = world.Accounts.Register(Guid.NewGuid().ToString());
        var id = world.Accounts.FindOwner(TokenKind.Game, token)!.Value;
        Edit(id, player => (player.Level, player.HasAcceptedTerms, player.HasFinishedTutorial) = (level, true, level > 1));
        return (id, token);
    }

    /// <summary>One that has seen the menu's tutorials as well.</summary>
    public (long Id, string Token) CreateReturningPlayer(int level = 2)
    {
        var (id, token) = CreatePlayer(level);
        string[] tutorials = [PrefKeys.HasSeenInfoDialog, PrefKeys.HasSeenCrownChestTutorial, PrefKeys.HasSeenVelnoraShopTutorial];
        Edit(id, account => Array.ForEach(tutorials, key => account.Settings[key] = "True"));
        return (id, token);
    }

    /// <summary>Gives a tournament many scorers at once, as a season of play would.</summary>
    public void AddScorers(long tournamentId, IEnumerable<int> scores) => world.Store.Transact(() =>
    {
        foreach (var score in scores)
        {
            var player = new Player { Created = world.Now, Name = "scorer" };
            world.Store.Add(player, Guid.NewGuid().ToString());
            world.Store.SaveScore(tournamentId, player.Id, score);
        }

        return true;
    });

    /// <summary>Many accounts at once, each on a device of its own and with a game token.</summary>
    public void AddAccounts(int count) => world.Store.Transact(() =>
    {
        for (var account = 0; account < count; account++)
        {
            var player = new Player { Created = world.Now, Name = "account" };
            world.Store.Add(player, Guid.NewGuid().ToString());
            world.Store.IssueToken(TokenKind.Game, player.Id);
        }

        return true;
    });

    /// <summary>A new platform token, which revokes the player's earlier one.</summary>
    public string PlatformToken(long userId) => world.Edit(userId, world.Accounts.IssuePlatformToken);

    public long? OwnerOf(string token) => world.Accounts.FindOwner(TokenKind.Game, token);

    /// <summary>Another game token for the same account, as a server hands out when it renews one.</summary>
    public string GameToken(long userId) => world.Store.Transact(() => world.Store.IssueToken(TokenKind.Game, userId));

    /// <summary>A copy of all that the server keeps of a player.</summary>
    public Player Player(long userId) => world.Store.Transact(() => world.Load(userId));

    public void Edit(long userId, Action<Player> change) => world.Edit(userId, change);

    /// <summary>The amounts above zero, without experience and the platform coin: the client's wallet does not track those two.</summary>
    public Dictionary<ResourceItemDto, int> Wallet(long userId) => Player(userId).Wallet
        .Where(entry => entry is { Value: not 0, Key: not (ResourceItemDto.Xp or ResourceItemDto.VelnoraCoin or ResourceItemDto.Physical) })
        .ToDictionary();

    public int Amount(long userId, ResourceItemDto kind) => Player(userId).Wallet.GetValueOrDefault(kind);

    public void Grant(long userId, ResourceItemDto kind, int amount) => Edit(userId, player => player.Wallet.Credit(kind, amount));

    /// <summary>A reward that waits to be claimed.</summary>
    public void Owe(
        long userId, TransactionSourceItemDto source, OrderedDictionary<ResourceItemDto, int> gives,
        long? tournamentId = null, string? title = null) =>
        Edit(userId, player => player.Rewards.Add(new(player.NextId(), source, gives, tournamentId, title)));

    public void SetAmount(long userId, ResourceItemDto kind, int amount) => Edit(userId, player => player.Wallet[kind] = amount);

    public void SetLevel(long userId, int level) => Edit(userId, player => (player.Level, player.Xp) = (level, 0));

    public void Ban(long userId) => Edit(userId, player => player.IsBanned = true);

    /// <summary>The bingo game that the player began last.</summary>
    public BingoGame Game(long userId) => Player(userId).Games[^1];

    public int GameScore(long userId) => Game(userId).Score;

    public string RightAnswer(string questionText) => world.Content.Questions.Single(question => question.Text == questionText).Right;

    public bool IsARightAnswer(string text) => world.Content.Questions.Any(question => question.Right == text);

    /// <summary>The id under which a tournament, such as "tournament-duel", is listed now.</summary>
    public long TournamentId(string key) => world.Tournaments.Shown().First(edition => edition.Tournament.Key == key).Id;

    /// <summary>The phase of the player's match, or null outside one.</summary>
    public PvpRealtimeState? MatchState(long userId)
    {
        lock (world.Gate)
            return world.Matchmaker.Matches.FirstOrDefault(match => match.Seats.Any(seat => seat.PlayerId == userId))?.State;
    }

    public string IssueAuthorizeCode(long userId) => world.Accounts.IssueAuthorizeCode(userId);

    /// <summary>The open connections, of one player or of anyone.</summary>
    public int Connections(long? userId = null) =>
        host.Sockets.Connections.Count(connection => userId is null || connection.PlayerId == userId);

    /// <summary>The bytes that wait to be sent, to one player or to anyone.</summary>
    public long Unsent(long? userId = null) =>
        host.Sockets.Connections.Where(connection => userId is null || connection.PlayerId == userId).Sum(connection => connection.QueuedBytes);

    /// <summary>Whether the server has served all that it has read from a connection, or has no such connection.</summary>
    public bool IsIdle(string connectionId) =>
        host.Sockets.Connections.FirstOrDefault(connection => connection.ConnectionId == connectionId)?.IsIdle ?? true;

    /// <summary>The places of the connections not logged in, and the newcomers who wait for one.</summary>
    public Lobby Lobby => host.Sockets.Lobby;

    /// <summary>Whether the server is closing a connection of the player.</summary>
    public bool IsClosing(long userId) => host.Sockets.Connections.Any(connection => connection.PlayerId == userId && connection.IsClosing);

    /// <summary>Cuts a player's connections, as a failing network would.</summary>
    public void Drop(long userId)
    {
        foreach (var connection in host.Sockets.Connections.Where(connection => connection.PlayerId == userId))
            connection.Disconnect();
    }
}
