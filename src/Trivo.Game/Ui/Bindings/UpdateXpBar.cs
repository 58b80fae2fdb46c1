/*
 * Binds the level to its own label, and both xp and its maximum to one redraw, so that a change of
 * either updates text and bar together.
 */
namespace Trivo.Game.Ui;

/// <param name="progressText">Is given the maximum first, so it must show its groups reversed.</param>
public sealed class UpdateXpBar(
    IntVariable playerLevel, IntVariable xp, IntVariable maxXp, Label playerLevelText, Label progressText, Slider xpBarSlider)
    : Component
{
    protected override void OnEnable()
    {
        playerLevel.Bind(Enablement, level => playerLevelText.Text = $"{level}");
        xp.Bind(Enablement, _ => ShowProgress());
        maxXp.Bind(Enablement, _ => ShowProgress());
    }

    private void ShowProgress()
    {
        progressText.Text = $"{maxXp.Value}/{xp.Value}";
        // 30 of 120 fills 0.25 of the bar; a maximum of 0 leaves it empty instead of dividing by
        // zero.
        xpBarSlider.Value = maxXp.Value > 0 ? (float)xp.Value / maxXp.Value : 0;
    }
}
