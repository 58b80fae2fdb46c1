namespace GamePlay.BingoGamePlay.PowerUp;

/// <summary>The overlay under which a card is chosen for a selected power-up.</summary>
public sealed class HighlightCards(
    ActionEvent onPowerUpSelected, ActionEvent onPowerUpCanceled, PowerUpTypeDtoEvent onPowerUpUsed, Element overlay,
    IReadOnlyList<Button> cancelButtons) : Component
{
    public void Show()
    {
        overlay.SetActive(true);
        // The cards are picked through the holes in these buttons.
        foreach (var button in cancelButtons)
            button.Node.Get<Image>()?.AlphaHitTestThreshold = 0.5f;
    }

    public void Hide() => overlay.SetActive(false);

    protected override void OnEnable()
    {
        WhileEnabled(onPowerUpSelected, Show);
        WhileEnabled(onPowerUpCanceled, Hide);
        WhileEnabled(onPowerUpUsed, _ => Hide());
        foreach (var button in cancelButtons)
            WhileEnabled(button.Clicked, onPowerUpCanceled.Raise);
    }
}
