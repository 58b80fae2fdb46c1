using GamePlay.Pvp;
using GamePlay.Pvp.StateMachine;

namespace GamePlay.PvpGamePlay.StateMachine.States;

/// <summary>Forgets the last turn. A game that has fallen behind the server may hold the next turn's offer already, and keeps it.</summary>
public sealed class ClearDataBeforeTurnState(
    PvpGameHandler gameHandler, PvpCardSelectedVariable cardSelected, PvpCardDtoVariable card, PvpCardsShowDtoVariable cardsShow,
    BoolVariable isPvpReadyToAnswerOpen) : State
{
    private bool isOfferUnplayed;

    protected override void OnEnable()
    {
        WhileEnabled(gameHandler.OnQuestionRevealed, _ => isOfferUnplayed = false);
        WhileEnabled(gameHandler.OnChooseCategory, _ =>
        {
            isOfferUnplayed = true;
            ForgetChoice();
        });
    }

    protected override void OnEnter()
    {
        if (!isOfferUnplayed)
        {
            ForgetChoice();
            cardsShow.SetValue(null);
        }

        isPvpReadyToAnswerOpen.SetValue(false);
        ChangeState<TurnState>();
    }

    private void ForgetChoice()
    {
        cardSelected.SetValue(null);
        card.SetValue(null);
    }
}
