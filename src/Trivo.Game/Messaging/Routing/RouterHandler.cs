using Trivo.Game.Startup;
using VelnoraSDK.RouterService;

namespace ServerIntegration.Base;

/// <summary>Turns the router's answer into a server to connect to, or into the dialog that says why there is none.</summary>
public sealed class RouterHandler(
    HttpClient http, string routeApi, StringEvent showConnectionError, MessageDialogDataEvent maintenanceDialogDataEvent,
    SceneSwitcher sceneSwitcher, UpdateDialogData updateDialogData, ActionEvent showUpdateDialog, IBuiltInServer? builtInServer,
    DamagedDataDialogs dataDialogs)
{
    private TaskCompletionSource<ServerData?> routeTaskCompleteSource = new();

    /// <summary>
    /// Null after an error. It stays pending during maintenance, when the game must be updated, and when the built-in server
    /// cannot use its data.
    /// </summary>
    public Task<ServerData?> CheckRoute()
    {
        routeTaskCompleteSource = new();
        Route().Forget();
        return routeTaskCompleteSource.Task;
    }

    private async Task Route()
    {
        // Until its data folder is mended the server has no answer to give, so the player is told what to mend and where.
        if (builtInServer is not null && await builtInServer.Ready() is { } trouble)
        {
            dataDialogs.ShowTrouble(trouble);
            return;
        }

        Router.GetRouteData(http, routeApi, OnRouteCompleted, OnRouteError);
    }

    private void OnRouteCompleted(RouteData route)
    {
        if (route.ErrorCode is ErrorCodes.none or ErrorCodes.client_out_of_date)
            CheckVersion(route, route.Version!);
        else if (route.ErrorCode is ErrorCodes.under_maintenance)
            ShowMaintenance(route.Maintenance!.Until - Time.DeviceNow);
        else
            OnRouteError($"{route.ErrorCode}");
    }

    private void CheckVersion(RouteData route, VersionData version)
    {
        if (version.State is States.up_to_date or States.patch_update)
        {
            UseServer(route);
            return;
        }

        var isSoft = version.State is States.soft_update;
        updateDialogData.UpdateType = isSoft ? UpdateType.Soft : UpdateType.Force;
        (updateDialogData.Changelog, updateDialogData.NewVersionUrl) = (version.UpdateLog, version.NewVersionUrl);
        if (isSoft)
            updateDialogData.OnContinueButtonClicked = () => UseServer(route);
        showUpdateDialog.Raise();
    }

    private void UseServer(RouteData route)
    {
        StaticVariables.SetAddressableUrl(route.Localization!.LiveopsUrl);
        routeTaskCompleteSource.TrySetResult(route.Server);
    }

    private void ShowMaintenance(TimeSpan remaining) => maintenanceDialogDataEvent.Raise(new MessageDialogData(
        "توجه", "سرور بازی در حال بروز رسانی است. زمان تخمینی: " + TimeUtilities.ToTimerText(remaining), "تلاش مجدد",
        canBeClosed: false, () => sceneSwitcher.SwitchTo(Scene.Loading, SwitchMode.WithoutLoadingScreen)));

    private void OnRouteError(string error)
    {
        showConnectionError.Raise(SocketClient.CannotConnectMessage + " (RouteError)");
        Log.Error("Router error: " + error);
        routeTaskCompleteSource.TrySetResult(null);
    }
}
