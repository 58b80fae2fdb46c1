/*
 * Shows the turn banner, counts down on server time, then picks the player's or the opponent's
 * chooser state by isMyTurn. The power-up listener is bound in OnEnable and not to a visit, so a
 * shuffle can be sent while another state is current.
 */
using GamePlay.PvpGamePlay.StateMachine.States;

namespace GamePlay.Pvp.StateMachine;

/// <summary>Announces whose turn it is, until the turn starts and its cards are there.</summary>
public sealed class TurnState(
    PvpGameHandler gameHandler, DateTimeOffsetVariable startTime, BoolVariable isMyTurn, BoolVariable showTurnDialogVariable,
    PvpCardsShowDtoVariable cardsShow, PowerUpTypeDtoVariable selectedPowerUp) : State
{
    /// <summary>Seconds before the turn at which the banner leaves.</summary>
    private const float BannerLead = 0.75f;

    private float SecondsToStart => ServerTime.SecondsUntil(startTime.Value);

    protected override void OnEnable() => WhileEnabled(selectedPowerUp, powerUp =>
    {
        if (powerUp == PowerUpTypeDto.Shuffle)
            gameHandler.UsePowerUp(new PvpUsePowerUpDto { PowerUpType = PowerUpTypeDto.Shuffle }).Forget();
    });

    protected override void OnEnter() => Run().Forget();

    protected override void OnExit() => showTurnDialogVariable.SetValue(false);

    private async Task Run()
    {
        showTurnDialogVariable.SetValue(true);
        // If the start time has already passed, the banner is left on for OnExit to hide, so it
        // stays until the cards are there. With 5 seconds to go it leaves after 4.25.
        if (SecondsToStart > 0)
        {
            await Visit.Until(() => SecondsToStart <= BannerLead);
            showTurnDialogVariable.SetValue(false);
        }

        // Time alone is not enough: a late card offer holds the machine here, so a chooser state
        // is not entered without cards.
        await Visit.Until(() => SecondsToStart <= 0 && cardsShow.Value is not null);
        if (isMyTurn.Value)
            ChangeState<PlayerChooseCategoryState>();
        else
            ChangeState<OpponentChooseCategoryState>();
    }
}
