using Trivo.LocalServer.Bingo;
using TrivoService.SharedClasses.DTO.Tournament;

namespace Trivo.LocalServer.Rules;

/// <summary>
/// The boards of the tournaments. People's places are read through the database's index, a few at a time, so that neither an
/// answer nor a look at the board costs more when many have played.
/// </summary>
internal sealed class Leaderboards(World world)
{
    private const int TopRows = 20;
    private const int Neighbours = 2;

    private readonly Dictionary<long, RivalField> fields = [];

    /// <summary>A bingo tournament counts a player's best game, a match tournament the sum of all matches.</summary>
    public void Record(Player player, Edition edition, int score)
    {
        if (!edition.IsRunning(world.Now))
            return;

        var earlier = world.Store.FindScore(edition.Id, player.Id);
        if (earlier is null)
        {
            player.TournamentsPlayed++;
            player.OpenTournaments.Add(edition.Id);
        }

        var counted = edition.Tournament.Type == TrivoTournamentTypeDto.Bingo ? score : (earlier ?? 0) + score;
        if (earlier is null || counted > earlier)
            world.Store.SaveScore(edition.Id, player.Id, counted);
    }

    public int? RankOf(Player player, Edition edition)
    {
        var board = BoardOf(player, edition);
        return board.Own is { } own ? board.RankOf(own) : null;
    }

    /// <summary>The top of the board and the rows around the player's own.</summary>
    public TrivoLeaderboardDto View(Player player, Edition edition)
    {
        var board = BoardOf(player, edition);
        List<TrivoUserTournamentScoreDto> rows = [];
        if (edition.Start <= world.Now)
        {
            rows.AddRange(board.Top(TopRows).Select((place, index) => Row(board, place, index + 1)));
            if (board.Own is { } own)
            {
                var ahead = board.Ahead(own, Neighbours);
                var around = ahead.AsEnumerable().Reverse().Append(own).Concat(board.Behind(own, Neighbours));
                var firstRank = board.RankOf(own) - ahead.Count;
                rows.AddRange(around.Select((place, index) => (Place: place, Rank: firstRank + index))
                    .Where(entry => entry.Rank > TopRows).Select(entry => Row(board, entry.Place, entry.Rank)));
            }
        }

        return new TrivoLeaderboardDto
        {
            Scores = rows,
            NexGoal = NextGoal(board),
            HasActiveScore = BingoRules.Unfinished(player, edition.Id) is not null,
        };
    }

    /// <summary>The row just above the player's; a leader has nobody to beat and is shown the runner-up, an outsider the last.</summary>
    public TrivoUserTournamentScoreDto NextGoal(Player player, Edition edition) => NextGoal(BoardOf(player, edition));

    private static TrivoUserTournamentScoreDto NextGoal(Board board)
    {
        if (board.Own is not { } own)
            return Row(board, board.Last(), board.Count());

        var rank = board.RankOf(own);
        return rank == 1 ? Row(board, board.Behind(own, 1)[0], 2) : Row(board, board.Ahead(own, 1)[0], rank - 1);
    }

    private static TrivoUserTournamentScoreDto Row(Board board, Place place, int rank)
    {
        var player = board.Profile(place);
        return new TrivoUserTournamentScoreDto(player.ToProfile(), place.Score, rank) { Level = player.Level };
    }

    private Board BoardOf(Player viewer, Edition edition)
    {
        if (!fields.TryGetValue(edition.Id, out var field))
            fields[edition.Id] = field = new RivalField(Rivals.Field(world, edition));

        // Everyone has the tutorial's board to themselves.
        var own = world.Store.FindPlace(edition.Id, viewer.Id);
        IPlaces people = edition.IsTutorial ? new Listed(own is { } place ? [place] : []) : new Stored(world.Store, edition.Id);
        return new Board(field, people, own, id => id == viewer.Id ? viewer : world.Store.FindPlayer(id)!);
    }

    /// <summary>One side of a board, in the order of <see cref="Place"/>.</summary>
    private interface IPlaces
    {
        int Count();

        int CountAhead(Place at);

        /// <summary>The places above one, nearest first.</summary>
        List<Place> Ahead(Place at, int count);

        /// <summary>The places below one, nearest first.</summary>
        List<Place> Behind(Place at, int count);

        List<Place> Top(int count);

        Place? Last();
    }

    /// <summary>Places held in memory: the simulated players, or a tutorial's one person.</summary>
    private class Listed(List<Place> places) : IPlaces
    {
        private readonly List<Place> sorted = [.. places.Order()];

        public int Count() => sorted.Count;

        public int CountAhead(Place at) => sorted.Count(place => place.CompareTo(at) < 0);

        public List<Place> Ahead(Place at, int count) => [.. sorted.Where(place => place.CompareTo(at) < 0).Reverse().Take(count)];

        public List<Place> Behind(Place at, int count) => [.. sorted.Where(place => place.CompareTo(at) > 0).Take(count)];

        public List<Place> Top(int count) => [.. sorted.Take(count)];

        public Place? Last() => sorted is [.., var last] ? last : null;
    }

    /// <summary>The simulated players of one edition. Their scores never change, so they are worked out once.</summary>
    private sealed class RivalField(List<(Player Rival, int Score)> field)
        : Listed([.. field.Select((entry, index) => new Place(entry.Score, IsPerson: false, index, entry.Rival.Id))])
    {
        public Dictionary<long, Player> Players { get; } = field.ToDictionary(entry => entry.Rival.Id, entry => entry.Rival);
    }

    private sealed class Stored(Store store, long tournamentId) : IPlaces
    {
        public int Count() => (int)store.CountPlaces(tournamentId);

        public int CountAhead(Place at) => (int)store.CountPlacesAhead(tournamentId, at);

        public List<Place> Ahead(Place at, int count) => store.PlacesNear(tournamentId, at, count, above: true);

        public List<Place> Behind(Place at, int count) => store.PlacesNear(tournamentId, at, count, above: false);

        public List<Place> Top(int count) => store.TopPlaces(tournamentId, count);

        public Place? Last() => store.LastPlace(tournamentId);
    }

    /// <summary>The simulated players and the people of one board, merged in the order of <see cref="Place"/>.</summary>
    private sealed class Board(RivalField rivals, IPlaces people, Place? own, Func<long, Player> person)
    {
        public Place? Own => own;

        public Player Profile(Place place) => place.IsPerson ? person(place.PlayerId) : rivals.Players[place.PlayerId];

        public int Count() => rivals.Count() + people.Count();

        public int RankOf(Place place) => rivals.CountAhead(place) + people.CountAhead(place) + 1;

        public List<Place> Ahead(Place at, int count) =>
            [.. rivals.Ahead(at, count).Concat(people.Ahead(at, count)).OrderDescending().Take(count)];

        public List<Place> Behind(Place at, int count) =>
            [.. rivals.Behind(at, count).Concat(people.Behind(at, count)).Order().Take(count)];

        public List<Place> Top(int count) => [.. rivals.Top(count).Concat(people.Top(count)).Order().Take(count)];

        public Place Last() => new[] { rivals.Last(), people.Last() }.OfType<Place>().Max();
    }
}
