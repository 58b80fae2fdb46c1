/*
 * Turns service calls into named journal entries. Open gives each client a journal of its own and
 * ties its end to the game's; after that a call only queues an entry, which EventJournal writes on
 * another thread. Questions about dependencies and tracking are answered at once.
 */
namespace Trivo.Game.Analytics;

/// <summary>The desktop's client for any of the services: it notes each call in a file, and nothing leaves the machine.</summary>
public sealed class JournalClient(EventJournal journal) : IGameAnalyticsClient, IAppMetricaClient, IFirebaseClient, IMetrixClient
{
    public object DefaultApp => journal;

    /// <summary>A client that writes to "analytics/NAME.jsonl" in the data folder for as long as the game runs.</summary>
    public static JournalClient Open(string name)
    {
        var journal = new EventJournal(Path.Combine(Device.DataDirectory, "analytics", $"{name}.jsonl"), Time.Provider);
        // Dispose closes the queue and gives the writer up to two seconds to finish, so without
        // this the last events could be lost.
        Runtime.Current.Life.OnEnd(journal.Dispose);
        return new JournalClient(journal);
    }

    public void Initialize() => journal.Add("initialize");

    public void Initialize(string appId) => journal.Add("initialize", new { appId });

    /// <summary>
    /// An already completed task, with no entry in the journal. GoogleAnalyticsHandler then goes on
    /// to take DefaultApp.
    /// </summary>
    public Task<DependencyStatus> CheckDependencies() => Task.FromResult(DependencyStatus.Available);

    public void RequestTracking() => journal.Add("requestTracking");

    public void RequestTracking(IGameAnalyticsATTListener listener)
    {
        RequestTracking();
        // Called before this method returns, so the journal shows "requestTracking" and then the
        // "initialize" that GameAnalyticsHandler sends in reply.
        listener.GameAnalyticsATTListenerNotDetermined();
    }

    /// <summary>
    /// The journal leaves nulls out, so an event without a number is written with its name alone.
    /// </summary>
    public void Design(string name, float? value) => journal.Add("design", new { name, value });

    public void Error(ErrorSeverity severity, string message) => journal.Add("error", new { severity, message });

    public void Error(string group, string message) => journal.Add("error", new { group, message });

    public void Resource(ResourceFlow flow, string currency, int amount, string itemType, string itemId) =>
        journal.Add("resource", new { flow, currency, amount, itemType, itemId });

    public void Progression(int status, params string[] parts) => journal.Add("progression", new { status, parts });

    public void SetDimension(int number, string value) => journal.Add("dimension", new { number, value });

    public void Event(string name, Dictionary<string, object>? parameters) => journal.Add("event", new { name, parameters });

    public void Event(string name, Dictionary<string, string>? attributes) => journal.Add("event", new { name, attributes });
}
