/*
 * Sends design, error and resource events to an IFirebaseClient, and keeps hold of its application
 * once the dependency check succeeds. The check runs on its own after Initialize returns, and the
 * events do not wait for it.
 */
namespace Trivo.Game.Analytics;

public sealed class GoogleAnalyticsHandler(IFirebaseClient client) : EventsOnlyHandler
{
    /// <summary>Held so that the client's application stays alive; none until its dependencies have been found.</summary>
    public object? App { get; private set; }

    public override void Initialize() => KeepApp(client.CheckDependencies()).Forget();

    public override void DesignEvent(string eventName) => client.Event(eventName);

    public override void DesignEvent(string eventName, float value) => client.Event(eventName, new() { ["value"] = value });

    public override void ErrorEvent(string message) => client.Event("error", new() { ["message"] = message });

    /// <summary>
    /// The currency serves as the parameter's key, so a gain of 50 "gem" is sent as gem = 50.
    /// Source and sourceID are not sent.
    /// </summary>
    public override void GainResourceEvent(string currency, int amount, string source, string sourceID) =>
        client.Event(IFirebaseClient.EarnVirtualCurrency, new() { [currency] = amount });

    public override void SinkResourceEvent(string currency, int amount, string source, string sourceID) =>
        client.Event(IFirebaseClient.SpendVirtualCurrency, new() { [currency] = amount });

    private async Task KeepApp(Task<DependencyStatus> check)
    {
        var status = await Runtime.Current.Life.Owned(check);
        // On any other status App stays null and the failure is only logged.
        if (status == DependencyStatus.Available)
            App = client.DefaultApp;
        else
            Log.Error($"Could not resolve all Firebase dependencies: {status}");
    }
}
