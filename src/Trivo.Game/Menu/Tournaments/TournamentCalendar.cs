namespace Trivo.Game.Menu;

/// <summary>Keeps the login's tournaments current: the server names the successor of one that has ended only when asked again.</summary>
public sealed class TournamentCalendar(
    LoginDataDtoVariable loginData, TournamentVariable selectedTournament, TournamentRequestHandler tournamentRequestHandler,
    ActionEvent refreshBanners, BoolVariable isEnteringGame, DialogManager dialogManager) : Component
{
    /// <summary>Lets the server pass the end before it is asked.</summary>
    private static readonly TimeSpan Margin = TimeSpan.FromSeconds(1);

    private DateTimeOffset? nextEnd;

    /// <summary>After a failure the old list stands until the next visit to the menu.</summary>
    public async Task Refresh()
    {
        nextEnd = null;
        var askedAt = ServerTime.Now;
        if (await Owned(tournamentRequestHandler.GetAllActiveTournaments()) is not { } tournaments)
            return;

        var login = loginData.Value;
        (login.Tournaments, login.ServerTime) = (tournaments, askedAt);
        // A leaderboard that opened meanwhile must book on the record that the banners read.
        if (selectedTournament.Value is { } selected)
            selectedTournament.SetValue(login.FindTournament(selected.Id) ?? selected);
        FindNextEnd();
        refreshBanners.Raise();
    }

    protected override void OnEnable() => FindNextEnd();

    protected override void Update()
    {
        if (ServerTime.Now > nextEnd + Margin && !isEnteringGame.Value && !dialogManager.IsShowingAnyDialog)
            Refresh().Forget();
    }

    /// <summary>Counted from when the list was made, since the end may have passed during a game.</summary>
    private void FindNextEnd() => nextEnd = loginData.Value.Tournaments
        .Where(tournament => tournament.FinishDate > loginData.Value.ServerTime)
        .Min(tournament => (DateTimeOffset?)tournament.FinishDate);
}
