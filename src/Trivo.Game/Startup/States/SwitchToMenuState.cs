/*
 * Records the last loading milestone, moves the bar to its final value and switches to the main
 * menu.
 */
namespace Trivo.Game.Startup;

public sealed class SwitchToMenuState(SceneSwitcher sceneSwitcher, AnalyticsManager analyticsManager) : LoadingState
{
    protected override void OnEnter()
    {
        Milestone(analyticsManager, "Loading_Finished");
        SetProgress();
        sceneSwitcher.SwitchTo(Scene.MainMenu, SwitchMode.WithLoadingScreen);
    }
}
