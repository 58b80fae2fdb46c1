/*
 * Sends design, error and resource events to an IMetrixClient, which is started with the app id
 * given at construction. Its attributes are text, so numbers are formatted before they are passed
 * on.
 */
namespace Trivo.Game.Analytics;

public sealed class MetrixHandler(IMetrixClient client, string appId) : EventsOnlyHandler
{
    public override void Initialize() => client.Initialize(appId);

    public override void DesignEvent(string eventName) => client.Event(eventName);

    public override void DesignEvent(string eventName, float value) => client.Event(eventName, new() { ["value"] = $"{value}" });

    public override void ErrorEvent(string message) => client.Event("error", new() { ["message"] = message });

    public override void GainResourceEvent(string currency, int amount, string source, string sourceID) =>
        CurrencyEvent("gain_virtual_currency", currency, amount);

    public override void SinkResourceEvent(string currency, int amount, string source, string sourceID) =>
        CurrencyEvent("spend_virtual_currency", currency, amount);

    /// <summary>
    /// An amount of 50 goes out as the text "50". Only currency and amount are sent; the callers
    /// leave out source and sourceID.
    /// </summary>
    private void CurrencyEvent(string name, string currency, int amount) =>
        client.Event(name, new() { ["currency"] = currency, ["amount"] = $"{amount}" });
}
