/*
 * Swallows progression and dimension calls, so that a caller can send them to any handler without
 * asking what its service supports. Initialize and the design, error and resource events stay
 * abstract, and each subclass must supply them.
 */
using static Trivo.Game.Analytics.AnalyticsManager;

namespace Trivo.Game.Analytics;

/// <summary>The base of the services that know neither progressions nor dimensions.</summary>
public abstract class EventsOnlyHandler : AnalyticsServiceHandler
{
    public override void ProgressionEvent(ProgressionStatus status, string progression01) { }

    public override void ProgressionEvent(ProgressionStatus status, string progression01, string progression02) { }

    public override void ProgressionEvent(ProgressionStatus status, string progression01, string progression02, string progression03) { }

    public override void SetCustomDimension01(string dimension) { }

    public override void SetCustomDimension02(string dimension) { }

    public override void SetCustomDimension03(string dimension) { }
}
