using Trivo.LocalServer.Bingo;
using TrivoService.SharedClasses.DTO.Tournament;

namespace Trivo.LocalServer.Rules;

internal sealed class Leaderboards(World world)
{
    private const int TopRows = 20;
    private const int Neighbours = 2;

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

    public int? RankOf(Player player, Edition edition) => Rows(player, edition).Find(row => row.UserProfile.UserId == player.Id)?.Rank;

    /// <summary>The top of the board and the rows around the player's own.</summary>
    public TrivoLeaderboardDto View(Player player, Edition edition)
    {
        var rows = Rows(player, edition);
        var own = rows.FindIndex(row => row.UserProfile.UserId == player.Id);
        return new TrivoLeaderboardDto
        {
            Scores = edition.Start > world.Now ? [] : [.. rows.Where((_, index) => index < TopRows || Math.Abs(index - own) <= Neighbours)],

            // A leader has nobody to beat, and is shown the runner-up.
            NexGoal = own switch { < 0 => rows[^1], 0 => rows[1], _ => rows[own - 1] },
            HasActiveScore = BingoRules.Unfinished(player, edition.Id) is not null,
        };
    }

    private List<TrivoUserTournamentScoreDto> Rows(Player viewer, Edition edition)
    {
        // Everyone has the tutorial's board to themselves.
        var people = world.Store.Scores(edition.Id)
            .Where(entry => !edition.IsTutorial || entry.PlayerId == viewer.Id)
            .Select(entry => (entry.PlayerId == viewer.Id ? viewer : world.Store.FindPlayer(entry.PlayerId)!, entry.Score));
        IEnumerable<(Player Player, int Score)> entries = [.. Rivals.Field(world, edition), .. people];
        return
        [
            .. entries.OrderByDescending(entry => entry.Score).Select((entry, index) =>
                new TrivoUserTournamentScoreDto(entry.Player.ToProfile(), entry.Score, index + 1) { Level = entry.Player.Level }),
        ];
    }
}
