/*
 * Presents the finished game, hands out its rewards and leads home. Show fills the dialog and
 * grants the rewards on each call, so it must run once per game. The button and the Back key both
 * end in OnHomeClicked, which sets the variables and the resume mark before it loads the home
 * scene.
 */
using Trivo.Game.Wiring;

namespace GamePlay.BingoGamePlay;

/// <summary>The end of a game: its score, its rewards and the way home.</summary>
public sealed class ResultDialog(
    Button backToHomeButton, Label tournamentName, ResultDialogAnimation dialogAnimation, UserResourcesSpawner resourcesSpawner,
    GameProfilePresenter gameProfilePresenter, ScoreVariables scores, PlayAssets play, PlayerAssets player,
    SceneAndDataLoader sceneAndDataLoader, AnalyticsManager analyticManager) : Component
{
    /// <summary>
    /// AnswerAndNextRoundLoader has already lifted HighScore to a score that beats it, so a new
    /// record arrives here as equality: 500 over an old 400 compares 500 with 500. Equalling the
    /// old record counts too.
    /// </summary>
    public bool IsHighScore => scores.Score.Value >= scores.HighScore.Value;

    public void Show()
    {
        SetActive(true);
        tournamentName.Text = play.SelectedTournament.Value.Name;
        dialogAnimation.Show(IsHighScore);
        if (play.PlayerScore.Value is { } row)
            gameProfilePresenter.Set(row);

        var rewards = play.Round.Value.FinishRewards;
        resourcesSpawner.Spawn(rewards);
        // Each reward goes to one place only: chests to the wallet, the rest to ResourcesToGive.
        player.ResourcesToGive.AddResources(rewards.Where(reward => !reward.IsChest()));
        player.Wallet.AddResources(rewards.Where(reward => reward.IsChest()));
        analyticManager.LogSourceEvent(rewards, "MatchResult", IsHighScore ? "BingoGame_Win" : "BingoGame_Lose");
    }

    protected override void Awake() => Listen(backToHomeButton.Clicked, OnHomeClicked);

    protected override void Update()
    {
        if (Input.BackPressed && backToHomeButton.CanBePressed)
            OnHomeClicked();
    }

    private void OnHomeClicked()
    {
        // Switched off first, so that a second press does not start another load.
        Node.Interactable = false;
        var tournamentId = play.SelectedTournament.Value.Id;
        play.ShouldShowLeaderboard.SetValue(true);
        play.JustFinishedGame.SetValue(true);
        player.LoginData.Value.FindTournament(tournamentId)?.HasResumeGame = false;
        // A tutorial that was left and resumed has lost this mark, without which the menu would offer to play it again.
        play.IsTutorialGame.SetValue(tournamentId < 0);
        // A negative id marks the tutorial game, the same test that sets IsTutorialGame above.
        if (tournamentId < 0)
            analyticManager.PracticeStep("V1_MenuButtonClicked");
        sceneAndDataLoader.LoadHome();
    }
}
