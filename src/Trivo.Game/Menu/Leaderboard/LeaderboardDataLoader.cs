/*
 * Loads the board on enabling, has the spawner fill the list, and publishes the next goal and the
 * player's own row in two shared variables. The reply is kept in leaderboardData, so HandleButtons
 * can choose again without another request, as LeaderboardDialog has it do when the free-play
 * timer ends. The awaits go through Enablement.Owned, which ties them to the time this component
 * is enabled.
 */
namespace Trivo.Game.Menu;

/// <summary>Fetches the selected tournament's leaderboard, and shows the one button that fits where the tournament stands.</summary>
public sealed class LeaderboardDataLoader(
    TournamentVariable selectedTournament, TournamentRequestHandler tournamentRequestHandler, UserProfileDtoVariable playerProfile,
    LeaderboardItemSpawner leaderboardItemSpawner,
    TrivoUserTournamentScoreDtoVariable opponentScoreDtoVariable, TrivoUserTournamentScoreDtoVariable playerScoreDtoVariable) : Component
{
    private TrivoLeaderboardDto? leaderboardData;

    public Element? ResumeGameButton { get; init; }
    public Element? PlayGameButton { get; init; }
    public Element? HasNotStartedButton { get; init; }
    public Element? TournamentFinished { get; init; }
    public IReadOnlyList<Element> WaitingForFreePlayTimeObjects { get; init; } = [];
    public IReadOnlyList<Element> LoadingObjects { get; init; } = [];

    public async Task LoadLeaderboardData()
    {
        LoadingObjects.SetActive(true);
        leaderboardData = await Enablement.Owned(tournamentRequestHandler.GetLeaderboardData(selectedTournament.Value.Id));
        if (leaderboardData is null)
            return;

        // The spawner's task includes loading the prizes, so the rows can already be on view while
        // the buttons still wait.
        await Enablement.Owned(leaderboardItemSpawner.SpawnLeaderboardItems(leaderboardData));
        SetOpponentAndPlayer(leaderboardData);
        HandleButtons();
        LoadingObjects.SetActive(false);
    }

    public void HandleButtons()
    {
        // A timer may call this before the reply has come, when it is not yet known whether a game
        // is open.
        if (leaderboardData is null)
            return;

        var tournament = selectedTournament.Value;
        var (notStarted, finished) = (tournament.StartDate > ServerTime.Now, tournament.FinishDate < ServerTime.Now);
        var resume = !notStarted && !finished && leaderboardData.HasActiveScore;
        // A game in progress outranks a new one, and waiting is a special case of play. A running
        // tournament without an active score whose free play is still to come gives play and
        // waiting, so the plain play button hides and the waiting set shows.
        var play = !notStarted && !finished && !resume;
        var waiting = play && tournament.IsWaitingForFreePlayTime();

        ResumeGameButton?.SetActive(resume);
        PlayGameButton?.SetActive(play && !waiting);
        HasNotStartedButton?.SetActive(notStarted);
        // Tournaments with a negative id get no notice; LeaderboardDialog treats those as
        // practice.
        TournamentFinished?.SetActive(finished && tournament.Id >= 0);
        WaitingForFreePlayTimeObjects.SetActive(waiting);
    }

    protected override void OnEnable() => LoadLeaderboardData().Forget();

    private void SetOpponentAndPlayer(TrivoLeaderboardDto leaderboard)
    {
        opponentScoreDtoVariable.SetValue(leaderboard.NexGoal);
        playerScoreDtoVariable.SetValue(leaderboard.RowOf(playerProfile.Value));
    }
}
