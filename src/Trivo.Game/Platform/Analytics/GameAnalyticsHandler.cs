/*
 * Forwards design, error, resource, progression and dimension calls to an IGameAnalyticsClient,
 * turning enums into what the client takes. Initialize has two paths: on iOS it asks for tracking
 * first and the client starts when the answer reaches one of the listener methods, while elsewhere
 * the client starts directly.
 */
using static Trivo.Game.Analytics.AnalyticsManager;

namespace Trivo.Game.Analytics;

/// <summary>The one service that hears of everything.</summary>
public sealed class GameAnalyticsHandler(IGameAnalyticsClient client, PlatformItemDto platform)
    : AnalyticsServiceHandler, IGameAnalyticsATTListener
{
    /// <summary>
    /// These numbers are what the client receives, so they must not follow the order of the enum.
    /// ProgressionEvent(Fail, "a", "b") becomes Progression(3, "a", "b"), and a status not listed
    /// here goes out as 0.
    /// </summary>
    public static int GetProgressionStatus(ProgressionStatus status) => status switch
    {
        ProgressionStatus.Start => 1,
        ProgressionStatus.Complete => 2,
        ProgressionStatus.Fail => 3,
        _ => 0,
    };

    public override void Initialize()
    {
        // On iOS the client must not be initialized here as well, since the listener methods below
        // do it once the answer is in.
        if (platform == PlatformItemDto.Ios)
            client.RequestTracking(this);
        else
            client.Initialize();
    }

    /// <summary>
    /// All four answers lead to the same call, because the client has to start whether or not the
    /// player allows tracking.
    /// </summary>
    public void GameAnalyticsATTListenerNotDetermined() => client.Initialize();

    public void GameAnalyticsATTListenerRestricted() => client.Initialize();

    public void GameAnalyticsATTListenerDenied() => client.Initialize();

    public void GameAnalyticsATTListenerAuthorized() => client.Initialize();

    /// <summary>
    /// The null tells the client that there is no number, where 0 would be sent as a real value.
    /// </summary>
    public override void DesignEvent(string eventName) => client.Design(eventName, null);

    public override void DesignEvent(string eventName, float value) => client.Design(eventName, value);

    public override void ErrorEvent(string message) => client.Error(ErrorSeverity.Error, message);

    public override void GainResourceEvent(string currency, int amount, string source, string sourceID) =>
        client.Resource(ResourceFlow.Source, currency, amount, source, sourceID);

    public override void SinkResourceEvent(string currency, int amount, string source, string sourceID) =>
        client.Resource(ResourceFlow.Sink, currency, amount, source, sourceID);

    public override void ProgressionEvent(ProgressionStatus status, string progression01) =>
        client.Progression(GetProgressionStatus(status), progression01);

    public override void ProgressionEvent(ProgressionStatus status, string progression01, string progression02) =>
        client.Progression(GetProgressionStatus(status), progression01, progression02);

    public override void ProgressionEvent(ProgressionStatus status, string progression01, string progression02, string progression03) =>
        client.Progression(GetProgressionStatus(status), progression01, progression02, progression03);

    /// <summary>
    /// The client knows the dimensions by number, so the 1, 2 and 3 here must match the method
    /// names.
    /// </summary>
    public override void SetCustomDimension01(string dimension) => client.SetDimension(1, dimension);

    public override void SetCustomDimension02(string dimension) => client.SetDimension(2, dimension);

    public override void SetCustomDimension03(string dimension) => client.SetDimension(3, dimension);
}
