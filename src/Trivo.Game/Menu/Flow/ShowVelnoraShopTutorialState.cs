/*
 * Shows the shop hint, waits for a press, records the hint as seen and moves on to the crown
 * chest's tutorial; a player who has seen it goes there directly.
 */
namespace Trivo.Game.Menu;

/// <summary>Points out the platform's shop, once, until the player presses anywhere.</summary>
public sealed class ShowVelnoraShopTutorialState(Func<TutorialPanel> velnoraShopTutorialPanel, Node spawnPoint, UserSettings userSettings)
    : State
{
    protected override void OnEnter()
    {
        if (userSettings.HasSeenVelnoraShopTutorial)
            ChangeState<ShowCrownChestTutorialState>();
        else
            Show().Forget();
    }

    private async Task Show()
    {
        var panel = spawnPoint.Add(velnoraShopTutorialPanel());
        // Presses in the first 0.4 seconds, 0.8 of the 0.5 that ShowLength lasts, do not count.
        await Visit.Delay(0.8f * TutorialPanel.ShowLength);
        await Visit.Until(() => Input.PointerPressed);
        userSettings.SetHasSeenVelnoraShopTutorial(true);
        panel.Dismiss();
        ChangeState<ShowCrownChestTutorialState>();
    }
}
