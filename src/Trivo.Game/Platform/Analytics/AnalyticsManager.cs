/*
 * Passes each event on to the services given at construction. The public event methods differ only
 * in the service method that they call and in the words for the log. They go through Each, which
 * calls the services one after another in the order of the list, and wraps each call in its own
 * Try. InitializeServices is to be called before the first event, as nothing here holds events
 * back until then.
 */
namespace Trivo.Game.Analytics;

/// <summary>The one way to report an event. A service that fails costs a warning, and neither the caller nor the others notice.</summary>
public sealed class AnalyticsManager(params IReadOnlyList<AnalyticsServiceHandler> analyticsServiceHandlers)
{
    public enum ProgressionStatus { Start, Complete, Fail }

    /// <summary>
    /// A service that fails to initialize stays in the list and still receives later events.
    /// </summary>
    public void InitializeServices()
    {
        foreach (var service in analyticsServiceHandlers)
            Try($"initialize {service.Name}", service.Initialize);
    }

    public void DesignEvent(string eventName) => Each($"design event {eventName}", service => service.DesignEvent(eventName));

    public void DesignEvent(string eventName, float value) =>
        Each($"design event {eventName}", service => service.DesignEvent(eventName, value));

    public void ErrorEvent(string message) => Each($"error event {message}", service => service.ErrorEvent(message));

    public void GainResourceEvent(string currency, int amount, string source, string sourceID) =>
        Each($"gain resource event {currency}", service => service.GainResourceEvent(currency, amount, source, sourceID));

    public void SinkResourceEvent(string currency, int amount, string source, string sourceID) =>
        Each($"sink resource event {currency}", service => service.SinkResourceEvent(currency, amount, source, sourceID));

    public void ProgressionEvent(ProgressionStatus status, string progression01) =>
        Each($"progression event {status}", service => service.ProgressionEvent(status, progression01));

    public void ProgressionEvent(ProgressionStatus status, string progression01, string progression02) =>
        Each($"progression event {status}", service => service.ProgressionEvent(status, progression01, progression02));

    public void ProgressionEvent(ProgressionStatus status, string progression01, string progression02, string progression03) =>
        Each($"progression event {status}", service => service.ProgressionEvent(status, progression01, progression02, progression03));

    public void SetCustomDimension01(string dimension) =>
        Each($"set custom dimension 01 {dimension}", service => service.SetCustomDimension01(dimension));

    public void SetCustomDimension02(string dimension) =>
        Each($"set custom dimension 02 {dimension}", service => service.SetCustomDimension02(dimension));

    public void SetCustomDimension03(string dimension) =>
        Each($"set custom dimension 03 {dimension}", service => service.SetCustomDimension03(dimension));

    /// <summary>
    /// Catches what the report throws before it returns. A failure in work that a service carries
    /// on in the background does not reach this catch.
    /// </summary>
    private static void Try(string what, Action report)
    {
        try
        {
            report();
        }
        catch (Exception exception)
        {
            // The text in what completes this sentence, so it starts with a verb or the event's
            // kind: "initialize" and the service's name, for example.
            Log.Warning($"Failed to {what} with error: {exception.Message}");
        }
    }

    /// <summary>
    /// Try stands inside the loop, not around it: if the first of three services throws, the other
    /// two still get the event. A new event method should go through here to keep that promise.
    /// </summary>
    private void Each(string what, Action<AnalyticsServiceHandler> report)
    {
        foreach (var service in analyticsServiceHandlers)
            Try(what, () => report(service));
    }
}
