using System.Diagnostics;
using Trivo.Tests;
using TrivoService.SharedClasses.DTO.VelnoraPlatform;
using VelnoraPlatform.Lumbra.Client;

namespace Trivo.Benchmarks;

/// <summary>The server run alone beside a flood of platform requests: the guesses it checks, and the other players' answers.</summary>
internal static class PlatformFigures
{
    private const int Flooders = 64;
    private const string Name = "negar";
    private static readonly TimeSpan measure = TimeSpan.FromSeconds(5);
    private static readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });

    public static void Print() => Run().GetAwaiter().GetResult();

    private static async Task Run()
    {
        using var folder = new TempFolder();
        using var server = await StandaloneServer.Start(folder.Root);
        var address = $"http://127.0.0.1:{server.Port}/platform";
        var players = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => server.LoggedIn()));
        var owner = await PlatformToken(await server.LoggedIn());
        await Post($"{address}/link?linkedToken={owner}", ("name", Name), ("password", "open-sesame"));

        var guesser = await PlatformToken(await server.LoggedIn());
        var (checkedAlone, waitedAlone) = await GuessRates(address, Name, [guesser]);
        Console.WriteLine($"One client guessing at one name: {checkedAlone:F1} guesses/s checked, {waitedAlone:F0}/s told to wait");
        var tokens = await Task.WhenAll(Enumerable.Range(0, Flooders).Select(async _ => await PlatformToken(await server.LoggedIn())));
        var (checkedMany, waitedMany) = await GuessRates(address, "sara", tokens);
        Console.WriteLine($"{Flooders} clients guessing at another name: {checkedMany:F1} guesses/s checked, {waitedMany:F0}/s told to wait");

        await OwnerBesideSpray(server, address);
        await OwnerAfterStranger(server, address);

        Console.WriteLine($"10 players alone: {await ConnectionFigures.Rate(players, measure)}");
        (string Label, Func<int, Task> Request)[] floods =
        [
            ($"{Flooders} guessers at one name on one token", _ => Guess(address, Name, guesser)),
            ($"{Flooders} guessers at one name on {Flooders} tokens", index => Guess(address, Name, tokens[index])),
            ($"{Flooders} clients reloading the login page", index => http.GetStringAsync($"{address}/login?linkedToken={tokens[index]}")),
        ];
        foreach (var (label, request) in floods)
        {
            var (rate, answered) = await Beside(players, request);
            Console.WriteLine($"10 players beside {label}: {rate}; the flood got {answered:F0} answers/s");
        }

        Console.WriteLine($"10 players alone again: {await ConnectionFigures.Rate(players, measure)}");
    }

    private static async Task<string> PlatformToken(LumbraWebSocketClient client)
    {
        var pushed = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        client.PacketReceived += packet =>
        {
            if (packet.ToRoute == "Hub/GetAccessToken")
                pushed.TrySetResult(packet.GetBody<VPAuthResponseDto>()!.AccessToken);
        };
        await client.Send(null, "Hub/GetAccessToken");
        return await pushed.Task.WaitAsync(TimeSpan.FromSeconds(30));
    }

    /// <summary>An owner's login, and a new player's sign-up, while one account sprays wrong logins at ever new names.</summary>
    private static async Task OwnerBesideSpray(StandaloneServer server, string address)
    {
        const string Owner = "parisa";
        await Post($"{address}/link?linkedToken={await PlatformToken(await server.LoggedIn())}", ("name", Owner), ("password", "open-sesame"));
        var device = await PlatformToken(await server.LoggedIn());
        var (loginAlone, signUpAlone) = (await Median(() => LogIn(address, device, Owner)), await Median(() => SignUp(server, address)));

        var sprayer = await PlatformToken(await server.LoggedIn());
        using var stop = new CancellationTokenSource();
        var names = 0;
        var spraying = Enumerable.Range(0, Flooders).Select(_ => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
                await Post($"{address}/login?linkedToken={sprayer}", ("name", $"new{Interlocked.Increment(ref names)}"), ("password", "guess"));
        })).ToList();
        await Task.Delay(500);
        var (loginBeside, signUpBeside) = (await Median(() => LogIn(address, device, Owner)), await Median(() => SignUp(server, address)));
        stop.Cancel();
        await Task.WhenAll(spraying);
        Console.WriteLine($"An owner's login: {loginAlone:F2} s alone, {loginBeside:F2} s beside one account spraying {Flooders} wrong " +
            $"logins at once at new names; a sign-up: {signUpAlone:F2} s alone, {signUpBeside:F2} s beside it ({names} names tried)");
    }

    /// <summary>Whether an owner can still log in after a stranger's handful of wrong guesses at their name.</summary>
    private static async Task OwnerAfterStranger(StandaloneServer server, string address)
    {
        const string Owner = "roya";
        await Post($"{address}/link?linkedToken={await PlatformToken(await server.LoggedIn())}", ("name", Owner), ("password", "open-sesame"));
        var stranger = await PlatformToken(await server.LoggedIn());
        var told = 0;
        for (var guess = 0; guess < 11; guess++)
            told += await Guess(address, Owner, stranger) ? 1 : 0;
        var page = await Post($"{address}/login?linkedToken={await PlatformToken(await server.LoggedIn())}", ("name", Owner), ("password", "open-sesame"));
        var outcome = page.Contains("app:login:") ? "logs in" : "is told to wait";
        Console.WriteLine($"After a stranger's 11 wrong guesses ({told} of them told to wait), the owner {outcome}");
    }

    /// <returns>How long the login took.</returns>
    private static async Task<TimeSpan> LogIn(string address, string token, string name)
    {
        var clock = Stopwatch.StartNew();
        var page = await Post($"{address}/login?linkedToken={token}", ("name", name), ("password", "open-sesame"));
        return page.Contains("app:login:") ? clock.Elapsed : throw new InvalidOperationException("The owner's login was refused.");
    }

    /// <returns>How long a new player's sign-up took, from the form to the page.</returns>
    private static async Task<TimeSpan> SignUp(StandaloneServer server, string address)
    {
        var token = await PlatformToken(await server.LoggedIn());
        var clock = Stopwatch.StartNew();
        var page = await Post($"{address}/link?linkedToken={token}", ("name", $"p{Guid.NewGuid():N}"[..20]), ("password", "open-sesame"));
        return page.Contains("class=\"good\"") ? clock.Elapsed : throw new InvalidOperationException("The sign-up was refused.");
    }

    /// <returns>The median, in seconds, of five runs.</returns>
    private static async Task<double> Median(Func<Task<TimeSpan>> run)
    {
        List<double> times = [];
        for (var count = 0; count < 5; count++)
            times.Add((await run()).TotalSeconds);
        return times.Order().ElementAt(times.Count / 2);
    }

    /// <returns>The guesses checked and those told to wait, each a second, of the given clients guessing one after another.</returns>
    private static async Task<(double Checked, double Waited)> GuessRates(string address, string name, string[] tokens)
    {
        var clock = Stopwatch.StartNew();
        var (checks, waits) = (0, 0);
        await Task.WhenAll(tokens.Select(async token =>
        {
            while (clock.Elapsed < measure)
                _ = await Guess(address, name, token) ? Interlocked.Increment(ref waits) : Interlocked.Increment(ref checks);
        }));
        return (checks / clock.Elapsed.TotalSeconds, waits / clock.Elapsed.TotalSeconds);
    }

    /// <returns>True when the guess was told to wait rather than checked.</returns>
    private static async Task<bool> Guess(string address, string name, string token) =>
        (await Post($"{address}/login?linkedToken={token}", ("name", name), ("password", "guess"))).Contains("دوباره امتحان کن");

    private static async Task<string> Post(string address, params (string Name, string Value)[] fields)
    {
        var response = await http.PostAsync(address, new FormUrlEncodedContent(fields.ToDictionary()));
        return await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync();
    }

    private static async Task<(ConnectionFigures.Answers Rate, double Answered)> Beside(LumbraWebSocketClient[] players, Func<int, Task> request)
    {
        using var stop = new CancellationTokenSource();
        var answered = 0;
        var clock = Stopwatch.StartNew();
        var flooding = Enumerable.Range(0, Flooders).Select(index => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                await request(index);
                Interlocked.Increment(ref answered);
            }
        })).ToList();
        await Task.Delay(500);
        var rate = await ConnectionFigures.Rate(players, measure);
        stop.Cancel();
        await Task.WhenAll(flooding);
        return (rate, answered / clock.Elapsed.TotalSeconds);
    }
}
