using Trivo.LocalServer.Messaging;
using TrivoService.SharedClasses.DTO.Game.PvpRealtime.ServerOperations;
using TrivoService.SharedClasses.DTO.Tournament;

namespace Trivo.LocalServer.Matches;

/// <summary>Pairs those who wait in one tournament, and keeps the running matches.</summary>
internal sealed class Matchmaker(World world)
{
    private readonly List<Search> searches = [];
    private readonly List<Match> matches = [];

    // The lines that hold a search or a seat and are asked whether they still answer, by player; the searches that wait for
    // the answer, by the line that asked.
    private readonly Dictionary<long, Task> checks = [];
    private readonly Dictionary<Connection, long> waiting = [];
    private bool stopped;

    public IReadOnlyList<Match> Matches => matches;

    /// <summary>Whether the player searches, plays, or waits to: a match that they have left may still run for the other.</summary>
    public bool IsBusy(long playerId) =>
        waiting.ContainsValue(playerId)
        || searches.Exists(search => search.Seat.PlayerId == playerId)
        || matches.Exists(match => match.Seats.Any(seat => seat.PlayerId == playerId && !seat.HasLeft));

    public (Match Match, Seat Seat) SeatOf(Connection connection) => Find(connection) ?? throw new Refusal("Not in a match.");

    /// <summary>
    /// Asks the line that holds the player's search or seat, when it is not this one, whether it still answers. One that has
    /// fallen silent without closing is let go as a closed window would be, the leave and its loss included, so that its player,
    /// back on a new line, need not wait for the ping's time-out while the other plays against nobody. One that answers keeps its
    /// search or match: the new line can neither take it over nor end it.
    /// </summary>
    public Task CheckOtherLine(Connection connection, long playerId)
    {
        lock (world.Gate)
        {
            if (checks.TryGetValue(playerId, out var checking))
                return checking;
            if (LineOf(playerId) is not { } holder || holder == connection)
                return Task.CompletedTask;
            var check = LetGoIfSilent(holder, playerId);
            if (!check.IsCompleted)
                checks[playerId] = check;
            return check;
        }
    }

    /// <summary>Begins a search, once the line that holds the player's search or seat, if another, is found silent.</summary>
    public Task<PvpMatchMakeResponseDto> Begin(Connection connection, long playerId, long? tournamentId)
    {
        Refusal.Unless(!waiting.ContainsValue(playerId), "Already searching or playing.");
        var check = CheckOtherLine(connection, playerId);
        return check.IsCompleted
            ? Task.FromResult(Start(connection, playerId, tournamentId))
            : StartAfter(check, connection, playerId, tournamentId);
    }

    /// <summary>Fails only once a match is made, so that a client whose search was refused can still leave.</summary>
    public bool Cancel(Connection connection)
    {
        waiting.Remove(connection);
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
            waiting.Clear();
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

    // Nor can it search beside a line that answers: the search is refused once the answer comes.
    private async Task<PvpMatchMakeResponseDto> StartAfter(Task check, Connection connection, long playerId, long? tournamentId)
    {
        waiting[connection] = playerId;
        await check;
        lock (world.Gate)
        {
            Refusal.Unless(waiting.Remove(connection), "The search was cancelled.");
            return Start(connection, playerId, tournamentId);
        }
    }

    private async Task LetGoIfSilent(Connection holder, long playerId)
    {
        var answers = await holder.StillAnswers(world.Options.Connections.AnswerTime);
        lock (world.Gate)
        {
            checks.Remove(playerId);
            if (answers)
                return;
            holder.Disconnect();

            // Nobody waits for this but a search, which meets the same trouble.
            try
            {
                Leave(holder);
            }
            catch (Exception error)
            {
                world.Options.OnError(error);
            }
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
