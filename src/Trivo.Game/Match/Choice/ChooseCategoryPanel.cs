/*
 * Runs the choosing of a category for one turn: it puts the offered cards in the boxes, counts
 * down the time and passes a tapped card on as the current selection. OnEnable reads the offer and
 * whose turn it is, so CardsShowVariable and IsMyTurnVar must be filled before the panel is
 * enabled. Taps go through HandleCardSelection to shared variables and events, and answers to
 * power-ups come back through OnShuffled and OnPowerUpUsed. A selection in CardSelectedVariable
 * ends the panel through OnCardSelected.
 */
namespace GamePlay.Pvp.ChooseCategory;

/// <summary>The turn's offer, in boxes that open. The player picks from them on their own turn and only watches on the other.</summary>
public sealed class ChooseCategoryPanel(
    Label turnTxt, Timer timer, IReadOnlyList<PvpSelectBoxCard> pvpCards, Element? shuffleObj, PvpGameHandler gameHandler) : Component
{
    /// <summary>
    /// Set by the first selection, three seconds before the node goes, so that a second one in
    /// between does not open another box.
    /// </summary>
    private bool isDestroyed;

    public required ActionEvent ShowPvpReadyToAnswer { get; init; }
    public required ActionEvent ShowPvpCardCategories { get; init; }
    public required ActionEvent OnChooseCategoryTimeOut { get; init; }
    public required PvpCardsShowDtoVariable CardsShowVariable { get; init; }
    public required PvpCardSelectedVariable CardSelectedVariable { get; init; }
    public required PvpCardDtoVariable PvpCardDtoVariable { get; init; }
    public required BoolVariable IsMyTurnVar { get; init; }
    public required BoolVariable IsReadyToAnswerOpen { get; init; }
    public required LongVariable SelectedCardIdVariable { get; init; }
    public required PowerUpTypeDtoVariable SelectedPowerUp { get; init; }
    public required Vector3Variable OpponentReadyToAnswerStartPosition { get; init; }

    protected override void OnEnable()
    {
        WhileEnabled(gameHandler.OnShufflePowerUpUsed, shuffle => OnShuffled(shuffle).Forget());
        WhileEnabled(gameHandler.OnPowerUpUsed, OnPowerUpUsed);
        WhileEnabled(timer.OnTimeOut, OnTimeOut);
        WhileEnabled(SelectedPowerUp, powerUp =>
        {
            // The boxes close as soon as the shuffle is selected; OnShuffled opens them again when
            // the server's answer arrives.
            if (powerUp == PowerUpTypeDto.Shuffle)
                SetBoxes(isOpen: false);
        });

        var (offer, isMyTurn) = (CardsShowVariable.Value!, IsMyTurnVar.Value);
        turnTxt.Text = isMyTurn ? "نوبت انتخاب شما" : "نوبت انتخاب حریف";
        shuffleObj?.SetActive(isMyTurn);

        // The chooser's time ends a second early, so that their last word still reaches the server.
        timer.StartTimer(ServerTime.SecondsUntil(offer.ExpireTime) - (isMyTurn ? 1 : 0));
        if (offer.Cards is { Length: > 0 } cards)
            UpdateCards(cards, isShuffle: false);
        CardSelectedVariable.Bind(Enablement, OnCardSelected);
    }

    private void UpdateCards(PvpCardDto[] cards, bool isShuffle)
    {
        SetCardsVariable(cards);
        // Cards and boxes pair up by position, and Zip stops at the shorter list, so a surplus
        // card is not shown and a surplus box keeps what it had.
        foreach (var (card, box) in cards.Zip(pvpCards))
        {
            box.ShowQuestionCard(card, () => HandleCardSelection(card));
            if (!isShuffle)
                box.SetBoxAnimationState(isOpen: true).Forget();
        }
    }

    /// <summary>
    /// Replaces the cards but carries the old expiry over, since neither a shuffle nor a change of
    /// difficulty moves the end of the turn.
    /// </summary>
    private void SetCardsVariable(PvpCardDto[] cards) =>
        CardsShowVariable.SetValue(new PvpCardsShownDto { Cards = cards, ExpireTime = CardsShowVariable.Value!.ExpireTime });

    private void HandleCardSelection(PvpCardDto card)
    {
        if (!IsMyTurnVar.Value || IsReadyToAnswerOpen.Value)
            return;
        // Both variables are set before the events are raised, so that listeners read the card
        // just tapped and not the one before.
        SelectedCardIdVariable.SetValue(card.Id);
        PvpCardDtoVariable.SetValue(card);
        ShowPvpCardCategories.Raise();
        gameHandler.TemperoryPickQeustion(new PvpChooseCategoryDto { CardId = card.Id });
        ShowPvpReadyToAnswer.Raise();
    }

    private void SetBoxes(bool isOpen)
    {
        foreach (var box in pvpCards)
            box.SetBoxAnimationState(isOpen).Forget();
    }

    private async Task OnShuffled(PvpShufflePowerUpUsedDto shuffle)
    {
        var shown = Enablement;
        // Gives the lids half a second to close before the faces change, and the second wait keeps
        // the change hidden until they open. An empty or null offer leaves the old cards in place,
        // and the boxes still open.
        await shown.DelayMilliseconds(500);
        if (shuffle.Cards is { Length: > 0 } cards)
            UpdateCards(cards, isShuffle: true);
        await shown.DelayMilliseconds(500);
        SetBoxes(isOpen: true);
    }

    /// <summary>A card keeps the difficulty that was paid for, also when the player puts it back.</summary>
    private void OnPowerUpUsed(PvpPowerUpUsedDto used)
    {
        if (used is not { success: true, powerUpType: PowerUpTypeDto.MakeEasier or PowerUpTypeDto.MakeHarder }
            || CardsShowVariable.Value?.Cards is not { } cards)
            return;
        var step = used.powerUpType == PowerUpTypeDto.MakeEasier ? -1 : 1;
        // Changes the card object inside the offer itself: MakeHarder turns a difficulty of 2 into
        // 3, MakeEasier into 1. If no card has the selected id, nothing changes. The boxes are
        // then refreshed without replaying their opening.
        cards.FirstOrDefault(card => card.Id == SelectedCardIdVariable.Value)?.Difficulty += step;
        UpdateCards(cards, isShuffle: true);
    }

    private void OnTimeOut()
    {
        // Blocks further taps but picks no card; the panel stays until a selection arrives.
        Node.Interactable = false;
        OnChooseCategoryTimeOut.Raise();
    }

    private void OnCardSelected(PvpCardSelected? cardSelected)
    {
        if (cardSelected is null || isDestroyed)
            return;
        isDestroyed = true;
        Node.Interactable = false;
        timer.StopTimer();
        // The watcher has not seen which box was tapped, so a random one shows the chosen card and
        // gives the play-back its starting point. On the player's own turn the second box serves
        // as that point, so there must be at least two.
        if (!IsMyTurnVar.Value)
            OpenRandomBox(cardSelected);
        else
            OpponentReadyToAnswerStartPosition.SetValue(pvpCards[1].Node.WorldPosition);
        Destroy(afterSeconds: 3);
    }

    private void OpenRandomBox(PvpCardSelected cardSelected)
    {
        var box = Chance.Pick(pvpCards);
        OpponentReadyToAnswerStartPosition.SetValue(box.Node.WorldPosition);
        box.ShowQuestionCard(cardSelected.SelectedCard, onClick: null);
        box.SetBoxAnimationState(isOpen: true).Forget();
    }
}
