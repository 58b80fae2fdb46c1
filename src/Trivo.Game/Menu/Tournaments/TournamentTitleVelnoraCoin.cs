namespace Trivo.Game.Menu;

/// <summary>The tag of a tournament that pays the platform's coin: how much in all, and to how many.</summary>
public sealed class TournamentTitleVelnoraCoin(Label velnoraCoinCounter, Label winnerCounter) : Component
{
    public static string GetTotalVelnoraCoinRewards(TrivoTournamentDto tournamentDto) =>
        $"{CoinPrizes(tournamentDto).Sum(prize => prize.Amount)}";

    public void Initialize(TrivoTournamentDto tournament)
    {
        SetActive(CoinPrizes(tournament).Any());
        winnerCounter.Text = $"{tournament.RankRewards?.Count}";
        velnoraCoinCounter.Text = GetTotalVelnoraCoinRewards(tournament);
    }

    private static IEnumerable<ResourceChangeDto> CoinPrizes(TrivoTournamentDto tournament) => (tournament.RankRewards ?? [])
        .SelectMany(rank => rank.Rewards)
        .Select(reward => reward.ResourceChange)
        .Where(change => change.ResourceItem == ResourceItemDto.VelnoraCoin);
}
