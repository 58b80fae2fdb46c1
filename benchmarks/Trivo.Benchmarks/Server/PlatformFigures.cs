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
        var (checkedAlone, waitedAlone) = await GuessRates(address, [guesser]);
        Console.WriteLine($"One client guessing at one name: {checkedAlone:F1} guesses/s checked, {waitedAlone:F0}/s told to wait");
        var tokens = await Task.WhenAll(Enumerable.Range(0, Flooders).Select(async _ => await PlatformToken(await server.LoggedIn())));

        Console.WriteLine($"10 players alone: {await ConnectionFigures.Rate(players, measure):F0} answers/s");
        (string Label, Func<int, Task> Request)[] floods =
        [
            ($"{Flooders} guessers at one name on one token", _ => Guess(address, guesser)),
            ($"{Flooders} guessers at one name on {Flooders} tokens", index => Guess(address, tokens[index])),
            ($"{Flooders} clients reloading the login page", index => http.GetStringAsync($"{address}/login?linkedToken={tokens[index]}")),
        ];
        foreach (var (label, request) in floods)
        {
            var (rate, answered) = await Beside(players, request);
            Console.WriteLine($"10 players beside {label}: {rate:F0} answers/s; the flood got {answered:F0} answers/s");
        }

        Console.WriteLine($"10 players alone again: {await ConnectionFigures.Rate(players, measure):F0} answers/s");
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

    /// <returns>The guesses checked and those told to wait, each a second, of the given clients guessing one after another.</returns>
    private static async Task<(double Checked, double Waited)> GuessRates(string address, string[] tokens)
    {
        var clock = Stopwatch.StartNew();
        var (checks, waits) = (0, 0);
        await Task.WhenAll(tokens.Select(async token =>
        {
            while (clock.Elapsed < measure)
                _ = await Guess(address, token) ? Interlocked.Increment(ref waits) : Interlocked.Increment(ref checks);
        }));
        return (checks / clock.Elapsed.TotalSeconds, waits / clock.Elapsed.TotalSeconds);
    }

    /// <returns>True when the guess was told to wait rather than checked.</returns>
    private static async Task<bool> Guess(string address, string token) =>
        (await Post($"{address}/login?linkedToken={token}", ("name", Name), ("password", "guess"))).Contains("دوباره امتحان کن");

    private static async Task<string> Post(string address, params (string Name, string Value)[] fields)
    {
        var response = await http.PostAsync(address, new FormUrlEncodedContent(fields.ToDictionary()));
        return await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync();
    }

    private static async Task<(double Rate, double Answered)> Beside(LumbraWebSocketClient[] players, Func<int, Task> request)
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
