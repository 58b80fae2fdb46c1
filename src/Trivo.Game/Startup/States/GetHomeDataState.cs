/*
 * Fetches the home data, moves the bar, and hands over to InitializeVelnoraPlatform; a null answer
 * leaves start-up in this state.
 */
namespace Trivo.Game.Startup;

public sealed class GetHomeDataState(UserRequestHandler userRequestHandler, AnalyticsManager analyticsManager) : LoadingState
{
    protected override void OnEnter() => GetHomeData().Forget();

    private async Task GetHomeData()
    {
        var homeData = await Visit.Owned(userRequestHandler.GetHomeData());
        SetProgress();
        if (homeData is null)
            return;
        // A missing flag counts as true; clearing it below keeps later starts from logging the
        // sign-up reward again.
        if (Device.SaveData.Load(PrefKeys.IsFirstTimeRunning, true))
        {
            analyticsManager.LogSourceEvent(homeData.UserResources, "FreeRewards", "SignUp");
            Device.SaveData.Save(PrefKeys.IsFirstTimeRunning, false);
        }

        ChangeState<InitializeVelnoraPlatform>();
    }
}
