/*
 * Shows the crowns held against the goal, following the wallet through the binding made in Start;
 * without a progression the slider and the text are left as they are.
 */
namespace Trivo.Game.Menu;

/// <param name="progressText">Is given the goal first, so it must show its groups reversed.</param>
public sealed class CrownChestInfoDialog(
    UserResources userResources, UserCrownChestProgressionDtoVariable crownChestVariable, Slider progressionSlider, Label progressText)
    : CanvasDialog
{
    public ResourceItemDto NeededResourceItem { get; init; } = ResourceItemDto.Crown;

    protected override void Start() => userResources.Bind(this, ShowProgression);

    private void ShowProgression()
    {
        if (crownChestVariable.Value is not { } progression)
            return;
        progressionSlider.MaxValue = progression.Goal;
        progressionSlider.Value = userResources.GetResourceAmount(NeededResourceItem);
        // Both numbers are read back from the slider, so the text agrees with the bar.
        progressText.Text = $"{progressionSlider.MaxValue:0}/{progressionSlider.Value:0}";
    }
}
