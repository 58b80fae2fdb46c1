using Trivo.Game.Wiring;

namespace GamePlay.BingoGamePlay;

/// <summary>Leaves the game, to be resumed later, or throws it away for a new one.</summary>
public sealed class ExitGamePlayDialog(
    Button exitToMenuButton, Button rematchButton, Cost replayCost, PlayAssets play, BingoAssets bingo,
    SceneAndDataLoader sceneAndDataLoader, AnalyticsManager analyticsManager) : CanvasDialog
{
    public Label? CrownsCountText { get; init; }

    private TrivoTournamentDto Tournament => play.SelectedTournament.Value;

    protected override void OnEnable()
    {
        WhileEnabled(exitToMenuButton.Clicked, ExitToMenu);
        WhileEnabled(rematchButton.Clicked, Rematch);
        WhileEnabled(bingo.IsGameEnding, _ => Close());
        SetReplayCost();
        analyticsManager.DesignEvent($"NormalGame:Game:{Tournament.Id}:EndGame");
        CrownsCountText?.Text = $"{bingo.Cards.Crowns}";
    }

    private void SetReplayCost() => replayCost.Set(Tournament.CanPlayFree() ? null : Tournament.EntryFee[0]);

    private void ExitToMenu()
    {
        Close();
        analyticsManager.DesignEvent($"NormalGame:IngameButton:{Tournament.Id}:MainMenu");
        // An unfinished tutorial has no prize to claim: the menu treats it like any game that can be resumed.
        play.IsTutorialGame.SetValue(false);
        play.ShouldShowLeaderboard.SetValue(true);
        sceneAndDataLoader.LoadHome();
    }

    private void Rematch()
    {
        Close();
        // A free play may have come due while the dialog stood open.
        SetReplayCost();
        if (!replayCost.CanAfford)
        {
            replayCost.ShowNotEnoughResource();
            return;
        }

        replayCost.Pay();
        if (!replayCost.IsFree)
            analyticsManager.SinkResourceEvent(Tournament.EntryFee, "BingoGame", $"Entrance_{Tournament.Id}");
        Tournament.UseFreePlay();
        analyticsManager.DesignEvent($"NormalGame:IngameButton:{Tournament.Id}:MatchRestart:{bingo.RemainingMoves.Value}");
        // The abandoned game still counts on the leaderboard, so its score is the record to beat.
        play.PlayerScore.Value?.Score = bingo.Scores.HighScore.Value;
        sceneAndDataLoader.RestartGame();
    }
}
