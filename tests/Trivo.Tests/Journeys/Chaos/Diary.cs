using System.Collections.Concurrent;

namespace Trivo.Tests.Journeys.Chaos;

/// <summary>What happened in one random journey. The line writes to it from its own threads.</summary>
internal sealed class Diary(Table table)
{
    private readonly ConcurrentQueue<string> entries = [];

    /// <summary>How often each kind of thing happened.</summary>
    public ConcurrentDictionary<string, int> Counts { get; } = [];

    /// <summary>The scenes, dialogs and panels that were on show.</summary>
    public HashSet<string> Reached { get; } = [];

    public void Count(string kind) => Counts.AddOrUpdate(kind, 1, (_, count) => count + 1);

    public void Note(string kind, string detail = "")
    {
        Count(kind);
        entries.Enqueue($"{table.Now,10:F2}  {kind} {detail}");
    }

    public string Last(int count) => string.Join('\n', entries.TakeLast(count));
}
