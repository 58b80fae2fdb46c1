namespace Trivo.LocalServer.Platform;

/// <summary>
/// Slows the guessing of passwords. Each asker's failures at a name are counted apart: after a few, each of their tries at it
/// waits, twice as long as the last, so that a stranger's handful of guesses keeps nobody else out. All askers' failures at one
/// name are counted together as well, with a larger budget, so that many accounts together cannot guess fast either. A name that
/// does not exist is held back alike, so that the wait tells nothing of it.
/// </summary>
internal sealed class Guesses(TimeProvider time)
{
    private const int FreeTries = 5, FreeTriesOfAll = 50;
    private static readonly TimeSpan firstWait = TimeSpan.FromSeconds(30), longestWait = TimeSpan.FromMinutes(15);

    private readonly Ledger<(string Name, long Asker)> askers = new();
    private readonly Ledger<string> names = new();
    private readonly Lock gate = new();

    /// <summary>Counts a try at the name as failed until <see cref="Succeeded"/> is told.</summary>
    /// <param name="asker">The player on whose behalf the name is tried.</param>
    /// <returns>How long the asker must still wait; zero when this try may go on.</returns>
    public TimeSpan Begin(string name, long asker)
    {
        var now = time.GetUtcNow();
        lock (gate)
        {
            askers.Forget(now);
            names.Forget(now);
            var (own, all) = (askers[(name, asker)], names[name]);
            var until = own.Until > all.Until ? own.Until : all.Until;
            if (until > now)
                return until - now;

            askers[(name, asker)] = own.Failed(FreeTries, now);
            names[name] = all.Failed(FreeTriesOfAll, now);
            return TimeSpan.Zero;
        }
    }

    public void Succeeded(string name, long asker)
    {
        lock (gate)
        {
            askers.Remove((name, asker));
            names.Remove(name);
        }
    }

    /// <summary>
    /// Tries by key, forgotten in the order in which they were counted, so that forgetting costs a try the same however many are
    /// kept.
    /// </summary>
    private sealed class Ledger<TKey>
        where TKey : notnull
    {
        private readonly Dictionary<TKey, Tries> tries = [];
        private readonly Queue<(TKey Key, Tries Tries)> byAge = new();

        public Tries this[TKey key]
        {
            get => tries.GetValueOrDefault(key);
            set
            {
                tries[key] = value;
                byAge.Enqueue((key, value));
            }
        }

        public void Remove(TKey key) => tries.Remove(key);

        /// <summary>Drops the oldest counts while their quiet spell is over; one counted since, or gone, is passed over.</summary>
        public void Forget(DateTimeOffset now)
        {
            while (byAge.TryPeek(out var oldest))
            {
                if (tries.TryGetValue(oldest.Key, out var current) && current == oldest.Tries)
                {
                    // A wait may end later than counts made after it, which then stay until it is over: a longest wait at most.
                    if (!current.IsForgotten(now))
                        return;
                    tries.Remove(oldest.Key);
                }

                byAge.Dequeue();
            }
        }
    }

    /// <param name="Until">The end of the wait, or the time of the last failure when there is none.</param>
    private readonly record struct Tries(int Failures, DateTimeOffset Until)
    {
        // Failures are forgotten after a quiet spell, so that they do not pile up over weeks.
        public bool IsForgotten(DateTimeOffset now) => now - Until > longestWait;

        public Tries Failed(int freeTries, DateTimeOffset now)
        {
            var failures = IsForgotten(now) ? 1 : Failures + 1;
            return new(failures, failures < freeTries ? now : now + Wait(failures - freeTries));
        }

        private static TimeSpan Wait(int beyond) => TimeSpan.FromTicks(Math.Min(longestWait.Ticks, firstWait.Ticks << Math.Min(beyond, 10)));
    }
}
