using GamePlay.Pvp.ChooseCategory;
using GamePlay.Question;

namespace GamePlay.Pvp.Dialogs;

/// <summary>A plainer play-back of the opponent's pick, without the slide. No scene uses it.</summary>
public sealed class OpponentPvpReadyToAnswerDialog(
    PvpCardDtoVariable card, PvpQuestionCard questionCard, ReadyToAnswerDialogAnimation animation, PvpGameHandler gameHandler) : Component
{
    protected override void OnEnable() => WhileEnabled(gameHandler.OnCardSelected, _ => Enablement.After(2, () => Play().Forget()));

    protected override void Start() => Play().Forget();

    private async Task Play()
    {
        questionCard.Set(card.Value!);
        await animation.ShowQuestion();
        animation.Fade();
    }
}
