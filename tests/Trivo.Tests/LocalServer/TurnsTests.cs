using System.Diagnostics;
using Trivo.LocalServer.Storage;

namespace Trivo.Tests.LocalServer;

public sealed class TurnsTests
{
    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 8)]
    public async Task Callers_that_always_wait_hold_the_work_at_most_half_the_time_of_each_slot(int slots, int callers)
    {
        var turns = new Turns(slots, rests: true);
        var (inWork, most, busy) = (0, 0, 0L);
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, callers).Select(caller => Task.Run(async () =>
        {
            while (clock.ElapsedMilliseconds < 300)
            {
                await turns.Take(caller, () =>
                {
                    var now = Interlocked.Increment(ref inWork);
                    InterlockedMax(ref most, now);
                    var start = Stopwatch.GetTimestamp();
                    while (Stopwatch.GetElapsedTime(start) < TimeSpan.FromMilliseconds(2))
                    {
                    }

                    Interlocked.Add(ref busy, Stopwatch.GetElapsedTime(start).Ticks);
                    return Interlocked.Decrement(ref inWork);
                });
            }
        })));

        var share = TimeSpan.FromTicks(busy) / (clock.Elapsed * slots);
        Assert.InRange(most, 1, slots);
        Assert.InRange(share, 0.1, 0.55);
    }

    [Fact]
    public async Task One_who_asks_many_times_at_once_holds_one_slot_and_waits_behind_those_who_held_the_slots_less()
    {
        var (order, held) = (new List<string>(), new TaskCompletionSource());
        var turns = new Turns(2);
        Task Ask(string asker, Task? until = null) => turns.Take(asker, async () =>
        {
            lock (order)
                order.Add(asker);
            await (until ?? Task.CompletedTask);
        });

        List<Task> flood = [Ask("flood", held.Task), Ask("flood")];
        await Ask("player").WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(["flood", "player"], order);
        held.SetResult();
        await Task.WhenAll(flood);

        // With one slot the order is certain: each turn waits for the one before to end. The flood's first turn was the longest.
        (order, held, turns) = ([], new(), new Turns(1));
        flood = [Ask("flood", held.Task), .. Enumerable.Range(0, 4).Select(_ => Ask("flood"))];
        List<Task> others = [Ask("player"), Ask("other"), Ask("player")];
        held.SetResult();
        await Task.WhenAll([.. flood, .. others]);
        Assert.Equal(["flood", "player", "other", "player", "flood", "flood", "flood", "flood"], order);
    }

    [Fact]
    public async Task One_who_has_waited_long_goes_first_however_many_new_askers_come()
    {
        var turns = new Turns(1);
        await turns.Take("heavy", () => Hold(100));

        // New askers, who have held nothing, come faster than the one slot serves them, for more than a second.
        var clock = Stopwatch.StartNew();
        List<Task> stream = [];
        var feeding = Task.Run(async () =>
        {
            for (var asker = 0; clock.Elapsed < TimeSpan.FromSeconds(1.2); asker++)
            {
                foreach (var name in Enumerable.Range(0, 4).Select(index => $"new {asker} {index}"))
                    stream.Add(Task.Run(() => turns.Take(name, () => Hold(2))));
                await Task.Delay(1);
            }
        });
        await Task.Delay(50);
        await turns.Take("heavy", () => true);
        var waited = clock.Elapsed;
        await feeding;
        await Task.WhenAll(stream);
        Assert.True(waited < TimeSpan.FromSeconds(1.5), $"the heavy asker waited {waited.TotalSeconds:F1} s");
    }

    [Fact]
    public async Task A_turn_costs_no_more_with_thousands_asking_than_with_a_few()
    {
        // Each asker asks again as soon as its turn is over, as many accounts on their own sockets would.
        static async Task<double> PerTurn(int askers)
        {
            var turns = new Turns(1);
            var clock = Stopwatch.StartNew();
            await Task.WhenAll(Enumerable.Range(0, askers).Select(index => Task.Run(async () =>
            {
                for (var asked = 0; asked < 40_000 / askers; asked++)
                    await turns.Take(index, async () => await Task.Yield());
            })));
            return clock.Elapsed.TotalMicroseconds / 40_000;
        }

        // The best of a few runs, since the machine is shared.
        await PerTurn(100);
        var few = (await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => PerTurn(20)))).Min();
        var many = (await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => PerTurn(4000)))).Min();
        Assert.True(many < 3 * few, $"a turn took {many:F2} µs among 4,000 askers, {few:F2} µs among 20");
    }

    [Fact]
    public async Task An_askers_next_turn_waits_while_its_last_turns_slot_rests()
    {
        var turns = new Turns(2, rests: true);
        var (firstEnded, secondBegan) = (0L, 0L);
        var first = turns.Take("account", () =>
        {
            Hold(200);
            return firstEnded = Stopwatch.GetTimestamp();
        });
        var second = turns.Take("account", () => secondBegan = Stopwatch.GetTimestamp());
        await first;

        // Another asker's turn and its rest end meanwhile, and free a slot.
        await turns.Take("other", () => Hold(1));
        await second;
        var rested = Stopwatch.GetElapsedTime(firstEnded, secondBegan);
        Assert.True(rested > TimeSpan.FromMilliseconds(150), $"the next turn began {rested.TotalMilliseconds:F0} ms after the last");
    }

    [Fact]
    public async Task Who_ends_a_turn_begins_the_next_ones_itself_for_a_while_unless_its_own_work_was_long()
    {
        // Off the test framework's context, as a server's requests are.
        await Task.Run(async () =>
        {
            var turns = new Turns(1);

            // A caller whose own work was long begins no other's: this one then blocks, so the next runs elsewhere or not at all.
            var (here, next) = (Environment.CurrentManagedThreadId, Task.FromResult(0));
            Assert.True(turns.Take("long", () =>
            {
                next = turns.Take("next", () => Environment.CurrentManagedThreadId);
                return Hold(50);
            }).IsCompleted);
            Assert.True(next.Wait(TimeSpan.FromSeconds(10)));
            Assert.NotEqual(here, next.Result);

            var freed = new TaskCompletionSource();
            var holding = turns.Take("holder", async () => await freed.Task);

            // Many short turns that follow at once, each begun as the last ends: the stack must not deepen with each. Then long
            // ones, which the caller leaves to other threads after a while.
            var quick = Enumerable.Range(0, 20_000).Select(asker => turns.Take(asker, () => Environment.CurrentManagedThreadId)).ToList();
            var slow = Enumerable.Range(0, 100).Select(asker => turns.Take($"slow {asker}", () => Hold(10))).ToList();
            var clock = Stopwatch.StartNew();
            freed.SetResult();
            var back = clock.Elapsed;
            Assert.Equal(Environment.CurrentManagedThreadId, await quick[0]);
            Assert.True(back < TimeSpan.FromSeconds(0.5), $"the caller that freed the slot went on after {back.TotalSeconds:F1} s");
            await Task.WhenAll([holding, .. quick, .. slow]).WaitAsync(TimeSpan.FromSeconds(30));
        });
    }

    private static bool Hold(int milliseconds)
    {
        Thread.Sleep(milliseconds);
        return true;
    }

    private static void InterlockedMax(ref int most, int value)
    {
        for (var seen = most; value > seen; seen = most)
        {
            if (Interlocked.CompareExchange(ref most, value, seen) == seen)
                return;
        }
    }
}
