/*
 * Passes design, error and resource events to an IAppMetricaClient as named events with optional
 * parameters. Progressions and dimensions end in the empty methods of the base class.
 */
namespace Trivo.Game.Analytics;

public sealed class AppMetricaHandler(IAppMetricaClient client, PlatformItemDto platform) : EventsOnlyHandler
{
    public override void Initialize()
    {
        // The tracking request is the only set-up made here; on other platforms Initialize does
        // nothing.
        if (platform == PlatformItemDto.Ios)
            client.RequestTracking();
    }

    public override void DesignEvent(string eventName) => client.Event(eventName);

    public override void DesignEvent(string eventName, float value) => client.Event(eventName, new() { ["value"] = value });

    public override void ErrorEvent(string message) => client.Error("error", message);

    public override void GainResourceEvent(string currency, int amount, string source, string sourceID) =>
        ResourceEvent("gainResource", currency, amount, source, sourceID);

    public override void SinkResourceEvent(string currency, int amount, string source, string sourceID) =>
        ResourceEvent("sinkResource", currency, amount, source, sourceID);

    /// <summary>
    /// Gains and sinks differ only in the event name, and the amount keeps its sign as given.
    /// </summary>
    private void ResourceEvent(string name, string currency, int amount, string source, string sourceID) =>
        client.Event(name, new() { ["currency"] = currency, ["amount"] = amount, ["source"] = source, ["sourceID"] = sourceID });
}
