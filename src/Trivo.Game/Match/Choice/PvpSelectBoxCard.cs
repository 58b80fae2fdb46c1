/*
 * Moves one card in and out of a box in step with the lid. ShowQuestionCard must come first for
 * there to be a card to move; it creates the card once and afterwards just changes its face and
 * action. SetBoxAnimationState then plays lid and card, and locks the button until the card is
 * fully up.
 */
namespace GamePlay.Pvp.ChooseCategory;

/// <summary>A mystery box with a card in it. The card can be tapped only while it stands above the open box.</summary>
/// <param name="questionHolder">Where, and how small, the card lies in the box.</param>
public sealed class PvpSelectBoxCard(
    PvpSelectBoxCardAnimation boxOpenAndCloseAnimation, Func<PvpQuestionCard> questionCard, Node questionHolder, Node targetPosition)
    : Component
{
    private PvpQuestionCard? currentQuestionCard;
    /// <summary>
    /// Belongs to the latest change of state. Ending it stops the waits of the one before, so an
    /// interrupted opening cannot unlock the button of a closing box.
    /// </summary>
    private Lifetime? motion;

    public float ShowDelay { get; init; }

    public float HideDelay { get; init; }

    public float AnimationDuration { get; init; } = 0.5f;

    public void ShowQuestionCard(PvpCardDto card, Action? onClick)
    {
        if (currentQuestionCard is null)
        {
            currentQuestionCard = questionHolder.Add(questionCard());
            currentQuestionCard.SetButtonClickable(false);
        }

        currentQuestionCard.SetWithAction(card, onClick);
    }

    public async Task SetBoxAnimationState(bool isOpen)
    {
        motion?.End();
        var moving = motion = new Lifetime(this);
        currentQuestionCard?.SetButtonClickable(false);
        await moving.Delay(isOpen ? ShowDelay : HideDelay);
        if (isOpen)
        {
            boxOpenAndCloseAnimation.Show().Forget();
            await moving.DelayMilliseconds(boxOpenAndCloseAnimation.WaitTimeToShowCard);
            await moving.Owned(AnimateCardUp());
            currentQuestionCard?.SetButtonClickable(true);
        }
        else
        {
            boxOpenAndCloseAnimation.Hide().Forget();
            await moving.DelayMilliseconds(boxOpenAndCloseAnimation.WaitTimeToHideCard);
            await AnimateCardDown();
        }
    }

    private Task AnimateCardUp() => MoveCard(targetPosition);

    private Task AnimateCardDown() => MoveCard(questionHolder);

    private Task MoveCard(Node place)
    {
        // A box without a card still opens and closes its lid.
        if (currentQuestionCard is not { } card)
            return Task.CompletedTask;
        card.KillTweens();
        card.ScaleTo(place.Scale / questionHolder.Scale, AnimationDuration).Eased(Ease.InOutQuad);
        // The card is a child of questionHolder, so the target is converted to the holder's own
        // units. With the holder at 100 and scale 0.5, and the target at 300 and scale 1, the card
        // moves to 400 and scales to 2. For the holder itself this gives 0 and 1.
        var position = (place.Position - questionHolder.Position) / questionHolder.Scale;
        return card.MoveTo(position, AnimationDuration).Eased(Ease.InOutQuad).Completion;
    }
}
