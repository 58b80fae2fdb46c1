/*
 * Pops the tap hint in and out by scaling and fading it together, and switches it off once it has
 * shrunk.
 */
namespace Trivo.Game.Menu;

public sealed class ChestDialogAnimation(Element tapToOpenText) : Component
{
    public void ShowTapText()
    {
        tapToOpenText.Scaled(0).Faded(0).SetActive(true);
        tapToOpenText.ScaleTo(1, 0.2f).Eased(Ease.OutBack);
        tapToOpenText.FadeTo(1, 0.2f);
    }

    public void HideTapText()
    {
        // A pop-in still running would pull against the shrink.
        tapToOpenText.KillTweens();
        tapToOpenText.ScaleTo(0, 0.1f).Eased(Ease.InBack);
        tapToOpenText.FadeTo(0, 0.1f);
        this.After(0.1f, () => tapToOpenText.SetActive(false)).InRealtime();
    }
}
