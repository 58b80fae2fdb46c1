/*
 * Separates the handlers from whatever carries their events out, with one small interface for each
 * service. JournalClient implements all four, so a change to a signature here touches it as well
 * as the handler concerned.
 */
namespace Trivo.Game.Analytics;

// What the game needs of the four services' clients.

public enum ResourceFlow { Source, Sink }

public enum ErrorSeverity { Warning, Error }

public enum DependencyStatus { Available, Unavailable }

/// <summary>Hears the player's answer to the tracking request of iOS.</summary>
public interface IGameAnalyticsATTListener
{
    void GameAnalyticsATTListenerNotDetermined();

    void GameAnalyticsATTListenerRestricted();

    void GameAnalyticsATTListenerDenied();

    void GameAnalyticsATTListenerAuthorized();
}

public interface IGameAnalyticsClient
{
    void Initialize();

    /// <summary>
    /// The answer comes back through one of the listener's four methods, and GameAnalyticsHandler
    /// initializes the client only then.
    /// </summary>
    void RequestTracking(IGameAnalyticsATTListener listener);

    /// <summary>
    /// A null value means that the event has no number, which differs from a value of 0.
    /// </summary>
    void Design(string name, float? value);

    void Error(ErrorSeverity severity, string message);

    void Resource(ResourceFlow flow, string currency, int amount, string itemType, string itemId);

    void Progression(int status, params string[] parts);

    void SetDimension(int number, string value);
}

public interface IAppMetricaClient
{
    void RequestTracking();

    void Event(string name, Dictionary<string, object>? parameters = null);

    void Error(string group, string message);
}

public interface IFirebaseClient
{
    const string EarnVirtualCurrency = "earn_virtual_currency", SpendVirtualCurrency = "spend_virtual_currency";

    /// <summary>
    /// GoogleAnalyticsHandler reads this only after CheckDependencies has answered Available.
    /// </summary>
    object DefaultApp { get; }

    Task<DependencyStatus> CheckDependencies();

    void Event(string name, Dictionary<string, object>? parameters = null);
}

public interface IMetrixClient
{
    void Initialize(string appId);

    void Event(string name, Dictionary<string, string>? attributes = null);
}
