/*
 * Plays one seed from a fresh table to the last token check. Run alternates PlayWildly, where the
 * monkey acts under the chosen weather, with a calm in which the sensible player goes home. Check
 * runs after each move of both and compares the wallets once the player is at rest, while the
 * watchdog looks after the account and tokens. A single Random feeds the journey and the monkey,
 * so one more draw anywhere shifts all the later ones of that seed.
 */
using Trivo.Engine.Scenes;
using TrivoService.SharedClasses.DTO.Resource;

namespace Trivo.Tests.Journeys.Chaos;

/// <summary>One seed: spells of random play in bad weather, each followed by a calm in which the player must find the way home.</summary>
internal sealed class RandomJourney : IDisposable
{
    /// <summary>
    /// Endings of component type names that count as places reached.
    /// </summary>
    private static readonly string[] Places = ["Dialog", "Panel", "Result"];

    private readonly Random random;
    private readonly Table table;
    private readonly Player player;
    private readonly Weather weather;
    private readonly Watchdog watchdog;
    private readonly Monkey monkey;
    private readonly SensiblePlayer sensible;

    /// <summary>
    /// The order matters: the diary needs the table, the watchdog needs the diary, and the monkey
    /// reports its touches to the watchdog. Seeds 3, 6 and 9 start with a new player, 1, 2 and 4
    /// with a returning one.
    /// </summary>
    public RandomJourney(int seed)
    {
        random = new Random(seed);
        table = new Table(seed) { FrameTime = TimeSpan.FromSeconds(1) / random.OneOf(10, 15, 20, 30) };
        player = seed % 3 == 0 ? table.NewPlayer() : ReturningPlayer();
        Diary = new Diary(table);
        weather = new Weather(player, Diary, seed);
        watchdog = new Watchdog(player, Diary);
        monkey = new Monkey(player, random, Diary, watchdog.Touching);
        sensible = new SensiblePlayer(player, Diary, Restart);
    }

    public Diary Diary { get; }

    /// <param name="minutes">Of random play; the calms come on top.</param>
    public void Run(double minutes)
    {
        for (var left = minutes * 60; left > 0;)
        {
            // Three minutes are 180 s: after a spell of 120 the next is capped at the 60 that are
            // left, so the sum comes out exactly.
            var spell = Math.Min(left, random.Between(30, 200));
            left -= spell;
            PlayWildly(spell);

            Diary.Note("calm");
            weather.Calm();
            sensible.GoHome(playsOn: random.Rolls(0.5), Check);
            // GoHome checks before its moves and stops as soon as the player rests, so this is the
            // check that gets to compare the wallets.
            Check();
            if (random.Rolls(0.2))
                Sleep();
        }

        watchdog.CheckTokens();
    }

    public void Dispose() => table.Dispose();

    /// <summary>
    /// The upper bounds are exclusive, so coins go up to 2999. One time in five a resource is
    /// empty.
    /// </summary>
    private Player ReturningPlayer()
    {
        var returning = table.ReturningPlayer(level: random.OneOf(2, 4, 9));
        foreach (var (kind, most) in new[] { (ResourceItemDto.Coin, 3000), (ResourceItemDto.Gem, 100), (ResourceItemDto.Crown, 15) })
            table.Probe.SetAmount(returning.Id, kind, random.Rolls(0.2) ? 0 : random.Next(most));
        table.Probe.Edit(returning.Id, account => account.GamesFinished = random.Next(4));
        return returning;
    }

    private void PlayWildly(double seconds)
    {
        weather.Severity = random.OneOf(0, 0.03, 0.08, 0.2);
        // Repeated entries are weights: fair and slow come twice in five, misleading once.
        // Likewise a third of the spells have no goal.
        weather.Climate = random.OneOf(Climate.Fair, Climate.Fair, Climate.Slow, Climate.Slow, Climate.Misleading);
        var longestPause = random.OneOf(0.2, 0.8, 2);
        monkey.Goal = random.OneOf(null, null, MatchVerbs.Duel, MatchVerbs.Duel, BingoVerbs.FreeTournament, BingoVerbs.PaidTournament);
        Diary.Note("spell", $"{weather.Climate}, of severity {weather.Severity}, bent on {monkey.Goal ?? "nothing"}");
        for (var end = table.Now + seconds; table.Now < end;)
        {
            // The chance grows with the pause, so that spells of few, slow moves get about as many
            // gusts per minute. Severity 0.2 with pauses up to 2 s gives 0.1 per move, with pauses
            // up to 0.2 s 0.01.
            if (random.Rolls(weather.Severity * longestPause / 4))
                weather.Gust(random);
            monkey.Act();
            player.Wait(random.Rolls(0.3) ? 0 : random.Between(0, longestPause));
            // A game that has quit takes no more moves, so it is started again at once.
            if (player.Host.Platform.HasQuit || random.Rolls(longestPause / 1000))
                Restart();
            if (random.Rolls(0.01))
            {
                Diary.Count("frames drawn");
                player.Host.Draw(width: 108);
            }

            Check();
        }
    }

    /// <summary>Long enough for free plays to come back and tournaments to end, with the game open or closed.</summary>
    private void Sleep()
    {
        var days = random.Between(0, 10);
        Diary.Note("sleep", $"{days:F1} days");
        table.Skip(TimeSpan.FromDays(days));
        if (random.Rolls(0.5))
            Restart();
    }

    /// <summary>
    /// The tokens are checked while the ending run's log is still at hand, and the watch is set up
    /// anew once the next run exists.
    /// </summary>
    private void Restart()
    {
        Diary.Note("restart");
        watchdog.CheckTokens();
        player.Restart();
        watchdog.WatchThisRun();
    }

    private void Check()
    {
        if (Enum.IsDefined(player.Scene))
            Diary.Reached.Add($"scene {player.Scene}");
        Diary.Reached.UnionWith(player.All<Component>().Select(component => component.GetType().Name)
            .Where(name => !name.StartsWith("Spawn") && Places.Any(name.EndsWith)));
        watchdog.CheckAccount();
        if (!sensible.IsAtRest)
            return;
        if (player.Assets.Player.Profile.Value.UserId != player.Id && !weather.HasMisled)
            throw player.Failure("The menu shows another account than the saved one.");
        // The restart brings a new login, which clears HasMisled, so the next check at rest is
        // strict.
        if (weather.HasMisled && player.WalletDifference() is not null)
        {
            // The game could not have known. Its next start has no such excuse.
            Diary.Note("wallets misled");
            Restart();
            return;
        }

        player.AssertWalletMatchesServer();
        Diary.Count("wallets equal");
    }
}
