using Trivo.LocalServer.Messaging;
using TrivoService.SharedClasses.DTO.Game.PvpRealtime.ServerOperations;
using TrivoService.SharedClasses.DTO.Tournament;

namespace Trivo.LocalServer.Matches;

/// <summary>Pairs those who wait in one tournament, and keeps the running matches.</summary>
internal sealed class Matchmaker(World world)
{
    private readonly List<Search> searches = [];
    private readonly List<Match> matches = [];
    private bool stopped;

    public IReadOnlyList<Match> Matches => matches;

    public bool IsBusy(long playerId) =>
        searches.Exists(search => search.Seat.PlayerId == playerId)
        || matches.Exists(match => match.Seats.Any(seat => seat.PlayerId == playerId));

    public (Match Match, Seat Seat) SeatOf(Connection connection) => Find(connection) ?? throw new Refusal("Not in a match.");

    public PvpMatchMakeResponseDto Begin(Connection connection, long playerId, long? tournamentId)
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

    /// <summary>Fails only once a match is made, so that a client whose search was refused can still leave.</summary>
    public bool Cancel(Connection connection)
    {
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
            searches.ToList().ForEach(End);
            matches.ToList().ForEach(match => match.Close());
        }
    }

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
