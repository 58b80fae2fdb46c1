/*
 * Checks the server's clock in each update against the finish date read when the component was
 * enabled. Once it has passed, the game is halted and a message offers only the way home.
 */
using GamePlay.BingoGamePlay;

namespace GamePlay.StateMachine;

/// <summary>Ends the game when its tournament ends.</summary>
public sealed class TournamentTimer(
    TournamentVariable currentTournament, MessageDialogDataEvent showMessageDialog, BoolVariable shouldShowLeaderboard,
    SceneAndDataLoader sceneAndDataLoader, GameHalt halt) : Component
{
    private DateTimeOffset endTime;

    protected override void OnEnable() => endTime = currentTournament.Value.FinishDate;

    protected override void Update()
    {
        // A game that has already halted gets no second message from here.
        if (ServerTime.Now <= endTime || halt.IsHalted.Value)
            return;
        // Disabled first, so that the message is raised once and not in each later update.
        Enabled = false;
        halt.Stop();
        showMessageDialog.Raise(new MessageDialogData(
            "توجه", "تورنمنت به پایان رسید. برای ادامه به صفحه اصلی منتقل می شوید", "متوجه شدم", canBeClosed: false, GoHome));
    }

    private void GoHome()
    {
        shouldShowLeaderboard.SetValue(true);
        sceneAndDataLoader.LoadHome();
    }
}
