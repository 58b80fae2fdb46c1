/*
 * Sets out the calls that each analytics service must answer, so that events can be sent without
 * knowing which service receives them. A handler is built with its client, takes Initialize to set
 * the service up, and then translates each event into that client's own form. Services without
 * progressions or dimensions derive from EventsOnlyHandler instead.
 */
using static Trivo.Game.Analytics.AnalyticsManager;

namespace Trivo.Game.Analytics;

/// <summary>The adapter of one analytics service.</summary>
public abstract class AnalyticsServiceHandler
{
    /// <summary>
    /// The runtime class name, such as "MetrixHandler", unless a subclass overrides it, so renaming
    /// a class changes this value.
    /// </summary>
    public virtual string Name => GetType().Name;

    public abstract void Initialize();

    public abstract void DesignEvent(string eventName);

    public abstract void DesignEvent(string eventName, float value);

    public abstract void ErrorEvent(string message);

    public abstract void GainResourceEvent(string currency, int amount, string source, string sourceID);

    public abstract void SinkResourceEvent(string currency, int amount, string source, string sourceID);

    public abstract void ProgressionEvent(ProgressionStatus status, string progression01);

    public abstract void ProgressionEvent(ProgressionStatus status, string progression01, string progression02);

    public abstract void ProgressionEvent(ProgressionStatus status, string progression01, string progression02, string progression03);

    public abstract void SetCustomDimension01(string dimension);

    public abstract void SetCustomDimension02(string dimension);

    public abstract void SetCustomDimension03(string dimension);
}
