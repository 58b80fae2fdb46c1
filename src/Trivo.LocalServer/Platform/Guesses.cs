namespace Trivo.LocalServer.Platform;

/// <summary>
/// Slows the guessing of one name's password: after a few failures each try waits, twice as long as the last. A name that does not
/// exist is held back alike, so that the wait tells nothing of it.
/// </summary>
internal sealed class Guesses(TimeProvider time)
{
    private const int FreeTries = 5;
    private const int PruneAbove = 1000;
    private static readonly TimeSpan firstWait = TimeSpan.FromSeconds(30), longestWait = TimeSpan.FromMinutes(15);

    private readonly Dictionary<string, Tries> names = [];
    private readonly Lock gate = new();

    /// <summary>Counts a try at the name as failed until <see cref="Succeeded"/> is told.</summary>
    /// <returns>How long the name must still wait; zero when this try may go on.</returns>
    public TimeSpan Begin(string name)
    {
        var now = time.GetUtcNow();
        lock (gate)
        {
            var tries = names.GetValueOrDefault(name);
            if (tries.Until > now)
                return tries.Until - now;

            // Failures are forgotten after a quiet spell, so that they do not pile up over weeks.
            var failures = now - tries.Until > longestWait ? 1 : tries.Failures + 1;
            names[name] = new Tries(failures, failures < FreeTries ? now : now + Wait(failures));
            if (names.Count > PruneAbove)
                Forget(now);
            return TimeSpan.Zero;
        }
    }

    public void Succeeded(string name)
    {
        lock (gate)
            names.Remove(name);
    }

    private void Forget(DateTimeOffset now)
    {
        foreach (var (name, tries) in names)
        {
            if (now - tries.Until > longestWait)
                names.Remove(name);
        }
    }

    private static TimeSpan Wait(int failures) =>
        TimeSpan.FromTicks(Math.Min(longestWait.Ticks, firstWait.Ticks << Math.Min(failures - FreeTries, 10)));

    /// <param name="Until">The end of the wait, or the time of the last failure when there is none.</param>
    private readonly record struct Tries(int Failures, DateTimeOffset Until);
}
