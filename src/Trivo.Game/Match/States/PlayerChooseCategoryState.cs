/*
 * Opens the category chooser and waits for a choice, either from the ready dialog's signal or from
 * a card set by the server. Run raises the fake ready dialog when only the server has spoken, and
 * moves to CardSelectedState once the fade is over and the server's card is present.
 */
using GamePlay.Pvp;
using GamePlay.Pvp.StateMachine;

namespace GamePlay.PvpGamePlay.StateMachine.States;

/// <summary>The player's choice. It is settled by their ready dialog or by the server, whichever speaks first.</summary>
public sealed class PlayerChooseCategoryState(
    PvpCardSelectedVariable cardSelectedVariable, BoolVariable isPvpReadyToAnswerOpen, ActionEvent showChooseCategory,
    ActionEvent showFakeReadyToAnswer, ISignal onReadyToAnswerSelected, ISignal onReadyToAnswerFadeToWhiteFinished) : State
{
    private bool isSelectingWithReadyToAnswer, isReadyToAnswerFadeToWhiteFinished;

    private bool IsSelectingWithServerEvent => cardSelectedVariable.Value is not null;

    protected override void OnEnter()
    {
        // The state is entered again on later turns, and flags left true would end the waits in
        // Run at once.
        isSelectingWithReadyToAnswer = isReadyToAnswerFadeToWhiteFinished = false;
        Visit.Listen(onReadyToAnswerFadeToWhiteFinished, () => isReadyToAnswerFadeToWhiteFinished = true);
        Visit.Listen(onReadyToAnswerSelected, () => isSelectingWithReadyToAnswer = true);
        showChooseCategory.Raise();
        Run().Forget();
    }

    private async Task Run()
    {
        await Visit.Until(() => isSelectingWithReadyToAnswer || IsSelectingWithServerEvent);
        if (!isSelectingWithReadyToAnswer)
        {
            await Visit.DelayFrames(10);
            // A ready dialog that is already open brings its own fade, so the fake one is raised
            // only when none is open.
            if (!isPvpReadyToAnswerOpen.Value)
                showFakeReadyToAnswer.Raise();
        }

        // Both conditions are needed, since a local choice can come before the server's card, and
        // the card before the fade ends.
        await Visit.Until(() => isReadyToAnswerFadeToWhiteFinished && cardSelectedVariable.Value is not null);
        ChangeState<CardSelectedState>();
    }
}
