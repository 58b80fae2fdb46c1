using System.Diagnostics;
using System.Net.WebSockets;
using Trivo.Tests;
using Trivo.Tests.LocalServer;
using TrivoService.SharedClasses.DTO.Game.Bingo;
using TrivoService.SharedClasses.DTO.Question;
using TrivoService.SharedClasses.DTO.User;
using VelnoraPlatform.Lumbra.Client;

namespace Trivo.Benchmarks;

/// <summary>The server run alone under many players at once: their logins, their answers and what each answer costs it.</summary>
internal static class PlayerFigures
{
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    /// <param name="onlyOpener">Whether to measure only the player beside the client that opens sockets.</param>
    public static void Print(bool onlyOpener) => Run(onlyOpener).GetAwaiter().GetResult();

    private static async Task Run(bool onlyOpener)
    {
        using var folder = new TempFolder();
        using var server = await StandaloneServer.Start(folder.Root);
        if (onlyOpener)
        {
            Console.WriteLine(await BesideOpener(server, TimeSpan.FromSeconds(40)));
            return;
        }

        Console.WriteLine(await Playing(server, 200));
        Console.WriteLine(await AtOnce(server, 1000));
        foreach (var count in (int[])[50, 2000])
            Console.WriteLine($"{count} accounts, each asking on its own socket as soon as it is answered: {await Asking(server, count):F0} answers/s");
        Console.WriteLine(await BesideOpener(server, TimeSpan.FromSeconds(40)));
    }

    /// <summary>Players who come one after another and play bingo as fast as they are answered: connect, sign up, log in, play.</summary>
    private static async Task<string> Playing(StandaloneServer server, int count)
    {
        var (signUps, logins) = (new List<TimeSpan>(), new List<TimeSpan>());
        var (answers, failures) = (0, 0);
        using var stop = new CancellationTokenSource();
        var (clock, used) = (Stopwatch.StartNew(), server.ProcessorTime);
        var playing = Enumerable.Range(0, count).Select(index => Task.Run(async () =>
        {
            await Task.Delay(TimeSpan.FromMilliseconds(25 * index));
            var client = await server.Connected();
            var (token, signedUp) = await Timed(() => client.Request<string>(new RegisterDto { DeviceId = Guid.NewGuid().ToString() }, "User/Register"));
            var (login, loggedIn) = await Timed(() => client.Request<LoginDataDto>(new LoginCredentialsDto { AccessToken = token.Result! }, "User/Login"));
            lock (logins)
            {
                signUps.Add(signedUp);
                logins.Add(loggedIn);
            }

            var tournament = login.Result!.Tournaments.FirstOrDefault(listed => listed.Id > 0 && listed.Id % 100 == 1)?.Id ?? -1;
            var (played, failed) = await PlayBingo(client, tournament, stop.Token);
            Interlocked.Add(ref answers, played + 2);
            Interlocked.Add(ref failures, failed);
            await client.Disconnect();
        })).ToList();

        // All have come after 5 s; then they play on together.
        await Task.Delay(TimeSpan.FromSeconds(25));
        var (span, cpu) = (clock.Elapsed, server.ProcessorTime - used);
        stop.Cancel();
        await Task.WhenAll(playing);
        logins.Sort();
        signUps.Sort();
        return $"{count} players playing bingo: a login waits {Ms(logins[count / 2])} at the median, {Ms(logins[^1])} at worst; " +
            $"a sign-up {Ms(signUps[count / 2])}, {Ms(signUps[^1])}; {answers / span.TotalSeconds:F0} answers/s, " +
            $"{cpu.TotalMilliseconds / answers:F2} ms of the server's CPU an answer, {failures} refused";
    }

    /// <returns>The answers, and the error replies among them.</returns>
    private static async Task<(int Answers, int Errors)> PlayBingo(LumbraWebSocketClient client, long tournament, CancellationToken stop)
    {
        var (answers, errors) = (0, 0);
        async Task<T?> Ask<T>(object? body, string route)
        {
            var reply = await client.Request<T>(body, route).WaitAsync(patience);
            answers++;
            errors += reply.Error is null ? 0 : 1;
            return reply.Result;
        }

        while (!stop.IsCancellationRequested && await Ask<UserBingoGameDto>(tournament, "BingoGame/GetUserGame") is { } game)
        {
            var answered = new HashSet<long>();
            for (var round = await Ask<UserGameRoundDto>(game.Id, "BingoGame/GetRound");
                !stop.IsCancellationRequested && round is { RoundDetail.RoundIndex: var index } && index < game.BingoGame.RoundsLimit;
                round = await Ask<UserGameRoundDto>(game.Id, "BingoGame/GetRound"))
            {
                var card = new Board(game, round.RoundDetail.CurrentIndexes).Cards.First(card => card.Score is null && answered.Add(card.Id));
                if (await Ask<QuestionDto>(card.Id, "BingoGame/SelectCard") is not { } question)
                    return (answers, errors);
                var check = new CheckAnswerDto { UserQuestionId = question.UserQuestionId, UserAnswerIds = [question.Answers[0].Id] };
                await Ask<CheckAnswerResponseDto>(check, "BingoGame/CheckAnswer");
            }
        }

        return (answers, errors);
    }

    /// <summary>Game clients that all start at the same moment, each on an account it has already.</summary>
    private static async Task<string> AtOnce(StandaloneServer server, int count)
    {
        var tokens = await server.Register(count);
        var clock = Stopwatch.StartNew();
        var outcomes = await Task.WhenAll(tokens.Select(token => Task.Run(async () =>
        {
            var client = new LumbraWebSocketClient(4096, 5000, null, 0);
            try
            {
                if (!await client.Connect("127.0.0.1", server.Port, 30))
                    return ("not connected", clock.Elapsed);
                var login = await client.Request<LoginDataDto>(new LoginCredentialsDto { AccessToken = token }, "User/Login").WaitAsync(patience);
                return (login.Error is null ? "logged in" : $"refused {login.Error.Code}", clock.Elapsed);
            }
            catch (Exception error)
            {
                return (error is ConnectionClosedException ? "closed" : error.GetType().Name, clock.Elapsed);
            }
            finally
            {
                await client.Disconnect();
            }
        })));
        var kinds = outcomes.GroupBy(outcome => outcome.Item1).Select(kind => $"{kind.Count()} {kind.Key}");
        return $"{count} game clients that start at once: {string.Join(", ", kinds)}, the last after {Ms(outcomes.Max(outcome => outcome.Item2))}";
    }

    /// <returns>The answers a second that they get together.</returns>
    private static async Task<double> Asking(StandaloneServer server, int count)
    {
        var tokens = await server.Register(count);
        var clients = new LumbraWebSocketClient[count];
        await Parallel.ForAsync(0, count, new ParallelOptions { MaxDegreeOfParallelism = 64 }, async (index, _) =>
        {
            clients[index] = await server.Connected();
            await clients[index].Request<LoginDataDto>(new LoginCredentialsDto { AccessToken = tokens[index] }, "User/Login");
        });

        var answers = 0;
        var measuring = false;
        using var stop = new CancellationTokenSource();
        var asking = clients.Select(client => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                await client.Request<HomeDataDto>(null, "Home/GetData").WaitAsync(patience);
                if (Volatile.Read(ref measuring))
                    Interlocked.Increment(ref answers);
            }
        })).ToList();
        await Task.Delay(TimeSpan.FromSeconds(2));
        Volatile.Write(ref measuring, true);
        var clock = Stopwatch.StartNew();
        await Task.Delay(TimeSpan.FromSeconds(5));
        var rate = Volatile.Read(ref answers) / clock.Elapsed.TotalSeconds;
        stop.Cancel();
        await Task.WhenAll(asking);
        foreach (var client in clients)
            await client.Disconnect();
        return rate;
    }

    /// <summary>
    /// A player whose game waits before its login, as at the lost-account question, beside a client that opens sockets as fast
    /// as it can and never logs in on them.
    /// </summary>
    private static async Task<string> BesideOpener(StandaloneServer server, TimeSpan span)
    {
        var token = await server.Register();
        var player = await server.Connected();
        var cut = TimeSpan.Zero;
        var clock = Stopwatch.StartNew();
        player.Disconnected += () => cut = cut == TimeSpan.Zero ? clock.Elapsed : cut;
        var unknown = await player.Request<LoginDataDto>(new LoginCredentialsDto { AccessToken = new string('0', 64) }, "User/Login");

        // A thousand a second, each left to open or be turned away in its own time.
        var (opened, refused, open) = (0, 0, new Queue<ClientWebSocket>());
        var pending = new List<Task>();
        for (var batch = 0; clock.Elapsed < span; batch++)
        {
            if (TimeSpan.FromMilliseconds(10 * batch) - clock.Elapsed is { Ticks: > 0 } wait)
                await Task.Delay(wait);
            for (var index = 0; index < 10; index++)
            {
                var socket = new ClientWebSocket { Options = { Proxy = null } };
                pending.Add(Opening(socket));
                open.Enqueue(socket);

                // It holds what it can, and lets its oldest go beyond that, as the machine's own limits would.
                if (open.Count > 4000)
                    open.Dequeue().Abort();
            }
        }

        async Task Opening(ClientWebSocket socket)
        {
            try
            {
                await socket.ConnectAsync(new Uri($"ws://127.0.0.1:{server.Port}"), CancellationToken.None);
                Interlocked.Increment(ref opened);
            }
            catch (Exception error) when (error is WebSocketException or OperationCanceledException or ObjectDisposedException)
            {
                Interlocked.Increment(ref refused);
            }
        }

        var rate = pending.Count / span.TotalSeconds;
        var still = player.IsConnected;
        var (login, waited) = still
            ? await Timed(() => player.Request<LoginDataDto>(new LoginCredentialsDto { AccessToken = token }, "User/Login"))
            : (null, TimeSpan.Zero);
        foreach (var socket in open)
            socket.Abort();
        await Task.WhenAll(pending);
        await player.Disconnect();
        var after = still ? $"still open after {span.TotalSeconds:F0} s, then logged in {(login?.Error is null ? "" : "refused ")}in {Ms(waited)}"
            : $"cut after {cut.TotalSeconds:F1} s";
        return $"A player at the lost-account question ({unknown.Error?.Code}) beside one client opening {rate:F0} sockets/s " +
            $"({opened} opened, the others turned away or given up) that never log in: {after}";
    }

    private static async Task<(T Result, TimeSpan Took)> Timed<T>(Func<Task<T>> request)
    {
        var clock = Stopwatch.StartNew();
        var result = await request().WaitAsync(patience);
        return (result, clock.Elapsed);
    }

    private static string Ms(TimeSpan span) => span < TimeSpan.FromSeconds(1) ? $"{span.TotalMilliseconds:F0} ms" : $"{span.TotalSeconds:F2} s";
}
