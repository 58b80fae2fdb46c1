/*
 * Starts analytics, records the first milestone and moves to MigratePrefsToSaveStore without
 * touching the loading bar.
 */
namespace Trivo.Game.Startup;

public sealed class StartLoadingState(AnalyticsManager analyticsManager, BuildSetting buildSetting) : LoadingState
{
    protected override void OnEnter()
    {
        analyticsManager.InitializeServices();
        StaticVariables.SetMarket($"{buildSetting.SelectedStoreList}");
        // Reads the market back, so SetMarket has to come first.
        analyticsManager.SetCustomDimension01(StaticVariables.Market);
        Milestone(analyticsManager, "Loading_Started");
        ChangeState<MigratePrefsToSaveStore>();
    }
}
