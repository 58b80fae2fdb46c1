/*
 * Copies the server's card pushes into shared variables, which the states wait on and read,
 * whichever state is current.
 */
namespace GamePlay.Pvp.StateMachine;

/// <summary>Mirrors the match that the server runs.</summary>
public sealed class PvpStateMachine(
    PvpGameHandler gameHandler, PvpCardSelectedVariable cardSelectedVariable, PvpCardDtoVariable pvpCardDtoVariable,
    PvpCardsShowDtoVariable cardsShowVariable, params IReadOnlyList<State> states) : StateMachineBrain(states)
{
    protected override void OnEnable()
    {
        WhileEnabled(gameHandler.OnCardSelected, OnCardSelected);
        WhileEnabled(gameHandler.OnChooseCategory, cardsShowVariable.SetValue);
    }

    protected override void Start()
    {
        base.Start();
        // Released only after base.Start, so pushes held by the search panel reach a machine that
        // has already started.
        gameHandler.ReleasePushes();
    }

    private void OnCardSelected(PvpCardSelected? selected)
    {
        // A null selection clears both variables; otherwise the card variable receives the card
        // inside the selection.
        cardSelectedVariable.SetValue(selected);
        Log.Info($"setting card selected to {selected?.SelectedCard.Id}");
        pvpCardDtoVariable.SetValue(selected?.SelectedCard);
    }
}
