using GamePlay.Pvp;
using GamePlay.Pvp.ChooseCategory;
using GamePlay.Question;

namespace GamePlay.PvpGamePlay.Dialogs;

/// <summary>Plays back a card that the player did not confirm: the opponent's, or the one the server took for them.</summary>
public sealed class PvpFakeReadyToAnswerDialog(
    PvpCardSelectedVariable cardSelectedVariable, PvpQuestionCard pvpQuestionCardPresenter,
    ReadyToAnswerDialogAnimation readyToAnswerDialogAnimation) : Component
{
    protected override void Start() => Play(Enablement).Forget();

    private async Task Play(Owner open)
    {
        pvpQuestionCardPresenter.Set(cardSelectedVariable.Value!.SelectedCard);
        readyToAnswerDialogAnimation.Show();
        await open.DelayMilliseconds(1000);
        await open.Owned(readyToAnswerDialogAnimation.ShowQuestion());
        readyToAnswerDialogAnimation.Fade();
    }
}
