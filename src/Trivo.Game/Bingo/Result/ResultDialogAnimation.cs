/*
 * Fades the dialog in and, for a high score, unfolds the record ribbon only after the fade has
 * completed.
 */
namespace GamePlay.BingoGamePlay;

public sealed class ResultDialogAnimation(Element highScore) : Component
{
    private const float Duration = 0.35f, HighScoreDuration = 0.15f;

    public void Show(bool showHighScore)
    {
        var fade = this.Faded(0).FadeTo(1, Duration).Eased(Ease.OutCubic);
        if (showHighScore)
            fade.OnComplete(ShowHighScore);
    }

    public void ShowHighScore()
    {
        highScore.SetActive(true);
        // Full width but no height, so that the ribbon opens vertically.
        highScore.Node.Scale = new Vector2(1, 0);
        highScore.ScaleTo(1, HighScoreDuration).Eased(Ease.OutFlash);
    }
}
