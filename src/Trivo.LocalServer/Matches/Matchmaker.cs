using Trivo.LocalServer.Messaging;
using TrivoService.SharedClasses.DTO.Game.PvpRealtime.ServerOperations;
using TrivoService.SharedClasses.DTO.Tournament;

namespace Trivo.LocalServer.Matches;

/// <summary>Pairs those who wait in one tournament, and keeps the running matches.</summary>
internal sealed class Matchmaker(World world)
{
    private readonly List<Search> searches = [];
    private readonly List<Match> matches = [];

    // Players whose search waits while another line of theirs, which holds a search or a seat, is asked whether it still answers.
    private readonly Dictionary<long, Connection> replacing = [];
    private bool stopped;

    public IReadOnlyList<Match> Matches => matches;

    /// <summary>Whether the player searches, plays, or waits to: a match that they have left may still run for the other.</summary>
    public bool IsBusy(long playerId) =>
        replacing.ContainsKey(playerId)
        || searches.Exists(search => search.Seat.PlayerId == playerId)
        || matches.Exists(match => match.Seats.Any(seat => seat.PlayerId == playerId && !seat.HasLeft));

    public (Match Match, Seat Seat) SeatOf(Connection connection) => Find(connection) ?? throw new Refusal("Not in a match.");

    /// <summary>
    /// Begins a search at once or, while another line of the player's holds a search or a seat, once that line is found silent.
    /// </summary>
    public Task<PvpMatchMakeResponseDto> Begin(Connection connection, long playerId, long? tournamentId) =>
        !replacing.ContainsKey(playerId) && LineOf(playerId) is { } other && other != connection
            ? Replace(other, connection, playerId, tournamentId)
            : Task.FromResult(Start(connection, playerId, tournamentId));

    /// <summary>Fails only once a match is made, so that a client whose search was refused can still leave.</summary>
    public bool Cancel(Connection connection)
    {
        if (replacing.FirstOrDefault(waiting => waiting.Value == connection) is { Value: not null } replaced)
            replacing.Remove(replaced.Key);
        if (searches.Find(search => search.Seat.Connection == connection) is { } cancelled)
        {
            End(cancelled);
            world.Edit(cancelled.Seat.PlayerId, Tournaments.ReturnStake);
        }

        return Find(connection) is null;
    }

    public void Leave(Connection connection)
    {
        lock (world.Gate)
        {
            Cancel(connection);
            if (Find(connection) is var (match, seat))
                match.Leave(seat);
        }
    }

    /// <summary>Abandons everything. The stakes stay saved, and are returned at each player's next login.</summary>
    public void Stop()
    {
        lock (world.Gate)
        {
            stopped = true;
            replacing.Clear();
            searches.ToList().ForEach(End);
            matches.ToList().ForEach(match => match.Close());
        }
    }

    private PvpMatchMakeResponseDto Start(Connection connection, long playerId, long? tournamentId)
    {
        Refusal.Unless(!stopped && !IsBusy(playerId), "Already searching or playing.");
        var edition = tournamentId is { } id
            ? world.Tournaments.Find(id)
            : world.Tournaments.Shown().First(shown => shown.Tournament.Type == TrivoTournamentTypeDto.PvpRealtime);
        var seat = world.Edit(playerId, player =>
        {
            world.Accounts.RefuseIfBanned(player);
            player.Stake = world.Tournaments.Enter(player, edition, TrivoTournamentTypeDto.PvpRealtime);
            return new Seat(player.ToProfile(), world.Store.FindScore(edition.Id, playerId) ?? 0, connection);
        });

        if (searches.Find(search => search.Edition.Id == edition.Id) is { } waiting)
        {
            Pair(waiting, seat);
        }
        else
        {
            var search = new Search(seat, edition, new Alarm(world));
            searches.Add(search);
            search.Alarm.Set(Pace.Search, () =>
            {
                var (rival, score) = Rivals.Opponent(world, edition, seat.Avatar);
                Pair(search, new Seat(rival.ToProfile(), score, null));
            });
        }

        return new PvpMatchMakeResponseDto { CancelButtonShowTime = world.Now };
    }

    // A line that still answers keeps its search or its match: a player's second line may neither take it over, end it, nor
    // search beside it. One that has fallen silent without closing is let go as a closed window would be, the leave and its loss
    // included, so that its player, back on a new line, need not wait for the ping's time-out while the other plays against nobody.
    private async Task<PvpMatchMakeResponseDto> Replace(Connection holder, Connection asker, long playerId, long? tournamentId)
    {
        replacing[playerId] = asker;
        var answers = await holder.StillAnswers(world.Options.Connections.AnswerTime);
        lock (world.Gate)
        {
            Refusal.Unless(replacing.Remove(playerId), "The search was cancelled.");
            Refusal.Unless(!answers, "Already searching or playing.");
            holder.Disconnect();
            Leave(holder);
            return Start(asker, playerId, tournamentId);
        }
    }

    private Connection? LineOf(long playerId) =>
        searches.Find(search => search.Seat.PlayerId == playerId)?.Seat.Connection
        ?? matches.SelectMany(match => match.Seats).FirstOrDefault(seat => seat.PlayerId == playerId && !seat.HasLeft)?.Connection;

    private (Match, Seat)? Find(Connection connection)
    {
        foreach (var match in matches)
        {
            if (match.Seats.FirstOrDefault(seat => seat.Connection == connection && !seat.HasLeft) is { } seat)
                return (match, seat);
        }

        return null;
    }

    private void Pair(Search search, Seat opponent)
    {
        End(search);
        var match = new Match(world, search.Edition, [search.Seat, opponent], closed => matches.Remove(closed));
        matches.Add(match);
        match.Begin();
    }

    private void End(Search search)
    {
        search.Alarm.Cancel();
        searches.Remove(search);
    }

    private sealed record Search(Seat Seat, Edition Edition, Alarm Alarm);
}
