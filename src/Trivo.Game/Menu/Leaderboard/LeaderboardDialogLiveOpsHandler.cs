namespace Trivo.Game.Menu;

/// <summary>Puts the tournament's own head on the leaderboard dialog. If it cannot be loaded, the plain one stays.</summary>
public sealed class LeaderboardDialogLiveOpsHandler(TournamentVariable selectedTournament, Element banner) : Component
{
    protected override void OnEnable() => LoadBanner().Forget();

    private async Task LoadBanner()
    {
        if (await Enablement.Owned(TournamentData.LoadAsync(selectedTournament.Value.AddressableKey)) is { } tournamentData)
            banner = AddressableHelper.InstantiateInPlace(tournamentData.LeaderboardDialogBanner, banner);
    }
}
