/*
 * Shows the category chooser, waits until the opponent's card is set, then raises the fake ready
 * dialog, whose finish signal leads to CardSelectedState.
 */
using GamePlay.Pvp;
using GamePlay.Pvp.StateMachine;

namespace GamePlay.PvpGamePlay.StateMachine.States;

/// <summary>Waits for the opponent's choice and plays it back.</summary>
public sealed class OpponentChooseCategoryState(
    PvpCardDtoVariable pvpCardDtoVariable, ActionEvent showChooseCategory, ActionEvent showFakeReadyToAnswer,
    ISignal onFakeReadyToAnswerFinished) : State
{
    protected override void OnEnter()
    {
        Visit.Listen(onFakeReadyToAnswerFinished, ChangeState<CardSelectedState>);
        showChooseCategory.Raise();
        PlayBack().Forget();
    }

    private async Task PlayBack()
    {
        await Visit.Until(() => pvpCardDtoVariable.Value is not null);
        // Keeps the chooser in view for 0.7 seconds even when the card was already there on entry.
        await Visit.DelayMilliseconds(700);
        showFakeReadyToAnswer.Raise();
    }
}
