namespace Trivo.Game.Menu;

/// <summary>Lifts the crown chest's icon above a dimmed menu, once, until the player taps it.</summary>
public sealed class ShowCrownChestTutorialState(
    HomeDataDtoVariable homeDataVariable, Button crownChestHomeIcon, Func<TutorialPanel> crownChestTutorialTemplate,
    Node crownChestTutorialParent, UserSettings userSettings) : State
{
    protected override void OnEnter()
    {
        if (userSettings.HasSeenCrownChestTutorial || homeDataVariable.Value.CrownChestProgression is null
            || !crownChestHomeIcon.Node.Active)
            ChangeState<FinishedMenuFlowState>();
        else
            Show().Forget();
    }

    private async Task Show()
    {
        var icon = crownChestHomeIcon.Node;
        var (parent, siblingIndex, position, place) = (icon.Parent, icon.SiblingIndex, icon.Position, icon.WorldPosition);
        var overlay = crownChestTutorialParent.Add(crownChestTutorialTemplate());
        overlay.Add(icon).WorldPosition = place;
        Visit.OnEnd(() =>
        {
            icon.SetParent(parent);
            (icon.SiblingIndex, icon.Position) = (siblingIndex, position);
            overlay.Dismiss();
            userSettings.SetHasSeenCrownChestTutorial(true);
        });
        Visit.Listen(crownChestHomeIcon.Clicked, ChangeState<FinishedMenuFlowState>);

        // A progression that runs out takes the icon, and with it the only way on.
        await Visit.Until(() => !icon.Active);
        ChangeState<FinishedMenuFlowState>();
    }
}
