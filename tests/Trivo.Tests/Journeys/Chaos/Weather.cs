namespace Trivo.Tests.Journeys.Chaos;

/// <summary>Trouble that raises no error, and so can meet every other message without bringing the game to a stop.</summary>
internal enum Climate { Fair, Slow, Misleading }

/// <summary>All that goes wrong between one game and its server.</summary>
internal sealed class Weather
{
    private static readonly string[] Frequent = ["Login", "GetData", "GetLeaderboard", "GetRound", "SelectCard", "CheckAnswer", "Question"];

    private readonly Player player;
    private readonly Diary diary;
    private readonly int seed;

    // Each route has dice of its own: the order in which threads bring the messages of different routes must not matter.
    private readonly Dictionary<string, Random> dice = [];
    private double stalledUntil, matchHeldUntil;

    public Weather(Player player, Diary diary, int seed)
    {
        (this.player, this.diary, this.seed) = (player, diary, seed);
        player.Line.Otherwise = OnLine;
        player.Web.Trouble = OnWeb;
    }

    /// <summary>The share of messages that come to harm.</summary>
    public double Severity { get; set; }

    public Climate Climate { get; set; }

    /// <summary>Since its last login the game was told something false that it had no way to doubt.</summary>
    public bool HasMisled { get; private set; }

    /// <summary>Trouble that no message sets off.</summary>
    public void Gust(Random random)
    {
        var (server, now) = (player.Table.Server.Options, player.Table.Clock.GetUtcNow());
        Restore();
        (string What, Action Happen) gust = random.Next(14) switch
        {
            0 or 1 => ("the connection drops", player.Line.Drop),
            2 => ("the server takes no calls", () => player.Line.IsDown = true),
            3 => ("the device is offline", () => player.Host.Platform.IsOnline = false),
            4 => ("maintenance", () => server.MaintenanceUntil = now.AddSeconds(30)),
            5 => ("a new version", () => server.LatestVersion = new(2, 0, 0)),
            _ => ("the line stalls", () => stalledUntil = Math.Max(stalledUntil, player.Table.Now + random.Between(1, 12))),
        };
        diary.Note("gust", gust.What);
        gust.Happen();
    }

    public void Calm()
    {
        (Severity, Climate, stalledUntil, matchHeldUntil) = (0, Climate.Fair, 0, 0);
        Restore();
        player.Line.Release();
    }

    private void Restore()
    {
        var server = player.Table.Server.Options;
        (player.Line.IsDown, player.Host.Platform.IsOnline, server.MaintenanceUntil, server.LatestVersion) = (false, true, null, null);
    }

    private Mishap? OnLine(string route)
    {
        HasMisled &= route != "User/Login";

        // A reply may overtake another, but a socket keeps the order of a match's pushes.
        var (now, isOfMatch) = (player.Table.Now, route.StartsWith("PvpRealtime/"));
        if (Math.Max(stalledUntil, isOfMatch ? matchHeldUntil : 0) - now is > 0 and var wait)
            return new Mishap.Delay(wait);

        // A game that never gets past its start, or its first answer, would show little.
        var mishap = Draw(route, Frequent.Any(route.Contains) ? Severity : 2.5 * Severity, random => route switch
        {
            "User/Login" => random.OneOf(100, 101, 103, 109),
            "User/Register" => random.OneOf(100, 110),
            _ => random.OneOf(100, 101, 102, 103, 104, 106, 999),
        });

        // This message has no reply, so its loss is silent.
        HasMisled |= route == "Reward/Consume" && mishap is Mishap.Refusal;
        if (isOfMatch && mishap is Mishap.Delay delay)
            matchHeldUntil = now + delay.Seconds;
        return Noted(route, mishap);
    }

    private Mishap? OnWeb(string path)
    {
        // The packages are many, and their names change with their content.
        var (route, share) = path.EndsWith(".zip") ? ("/content/*.zip", Severity / 4) : (path, Severity);
        return Noted(route, Draw(route, share, random => random.OneOf(401, 404, 500, 503)));
    }

    private Mishap? Draw(string route, double chance, Func<Random, int> refusalCode)
    {
        var random = NextDice(route);
        if (Climate == Climate.Slow && random.Rolls(0.5))
            return new Mishap.Delay(random.Between(0, 3));
        if (Climate == Climate.Misleading && !route.StartsWith('/') && random.Rolls(0.5))
            return new Mishap.Rewrite(body => Noted(route, Garbler.Mislead(body, random)));
        return !random.Rolls(chance) ? null : random.Next(10) switch
        {
            0 => new Mishap.Cut(AfterServerHeard: random.Rolls(0.7)),
            1 or 2 => new Mishap.Refusal(refusalCode(random)),
            3 or 4 or 5 => new Mishap.Delay(random.Between(0, random.Rolls(0.7) ? 4 : 40)),
            _ => new Mishap.Rewrite(body => Noted(route, Garbler.Garble(body, random))),
        };
    }

    private Random NextDice(string route)
    {
        lock (dice)
        {
            if (!dice.TryGetValue(route, out var random))
                dice[route] = random = new Random(route.Aggregate(seed, (hash, letter) => unchecked(hash * 31 + letter)));
            return new Random(random.Next());
        }
    }

    private Mishap? Noted(string route, Mishap? mishap)
    {
        if (mishap is not (null or Mishap.Rewrite))
            diary.Note(mishap.GetType().Name.ToLowerInvariant(), $"{route}: {mishap}");
        return mishap;
    }

    private string Noted(string route, Garbled garbled)
    {
        diary.Note("garble", $"{route}: {garbled.How}");
        HasMisled |= garbled.IsPlausible && !route.StartsWith('/');
        return garbled.Body;
    }
}
