using System.Text.Json;
using System.Threading.Channels;
using Trivo.LocalServer;
using TrivoService.SharedClasses.DTO.Game.Bingo;
using TrivoService.SharedClasses.DTO.Question;
using TrivoService.SharedClasses.DTO.User;
using TrivoService.SharedClasses.SharedTypes.Error;
using VelnoraPlatform.Lumbra.Client;
using VelnoraPlatform.Lumbra.Core;

namespace Trivo.Tests.LocalServer;

/// <summary>A player without a screen, on a real socket.</summary>
internal sealed class Bot(ServerProbe probe)
{
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(30);

    private readonly Channel<ILumPacket> pushes = Channel.CreateUnbounded<ILumPacket>();

    public LumbraWebSocketClient Client { get; } = new(4096, 5000, null, 0);
    public string Token { get; set; } = "";
    public LoginDataDto Login { get; set; } = null!;
    public long Id => Login.UserProfile.UserId;

    public static async Task<Bot> Connect(LocalServerHost host)
    {
        var bot = new Bot(new ServerProbe(host));
        bot.Client.PacketReceived += packet =>
        {
            if (packet.HasRoute)
                bot.pushes.Writer.TryWrite(packet);
        };
        Assert.True(await bot.Client.Connect("127.0.0.1", host.Port, 30));
        return bot;
    }

    public async Task<T> Ask<T>(string route, object? body = null)
    {
        var reply = await Client.Request<T>(body, route).WaitAsync(patience);
        Assert.Null(reply.Error);
        return reply.Result!;
    }

    /// <summary>Expects an error reply that leaves the player exactly as they were.</summary>
    public async Task<string?> IsRefused(string route, object? body = null, ErrorCode code = ErrorCode.Unexpected)
    {
        var before = Saved();

        // Read as a boolean, the type that is the least forgiving of an error's missing result.
        var reply = await Client.Request<bool>(body, route).WaitAsync(patience);
        Assert.Equal((int)code, reply.Error?.Code);
        Assert.Equal(before, Saved());
        return reply.Error!.Message;

        string? Saved() => Login is null ? null : JsonSerializer.Serialize(probe.Player(Id));
    }

    /// <summary>Sends a one-way message and waits until the server has dealt with it.</summary>
    public async Task Tell(string route, object? body = null)
    {
        await Client.Send(body, route);
        await Settle();
    }

    public async Task<T> NextPush<T>(string route)
    {
        var packet = await pushes.Reader.ReadAsync().AsTask().WaitAsync(patience);
        Assert.Equal(route, packet.ToRoute);
        return packet.GetBody<T>()!;
    }

    public async Task HasNoPush()
    {
        await Settle();
        Assert.Equal(0, pushes.Reader.Count);
    }

    /// <summary>Waits until the server has served all that was sent, and all that it sent back has arrived.</summary>
    private async Task Settle()
    {
        // A ping is answered as soon as it is read: its answer shows only that all sent before it has been read.
        await Client.Ping().WaitAsync(patience);
        Assert.True(SpinWait.SpinUntil(() => probe.IsIdle(Client.ConnectionId), patience));
        await Client.Ping().WaitAsync(patience);
    }

    public Task<HomeDataDto> Home() => Ask<HomeDataDto>("Home/GetData");

    public Task<UserBingoGameDto> Game(long tournamentId) => Ask<UserBingoGameDto>("BingoGame/GetUserGame", tournamentId);

    public Task<UserGameRoundDto> Round(UserBingoGameDto game) => Ask<UserGameRoundDto>("BingoGame/GetRound", game.Id);

    public Task<QuestionDto> Select(UserCardDto card) => Ask<QuestionDto>("BingoGame/SelectCard", card.Id);

    public Task<CheckAnswerResponseDto> Answer(QuestionDto question, params long[] ids) =>
        Ask<CheckAnswerResponseDto>(
            "BingoGame/CheckAnswer", new CheckAnswerDto { UserQuestionId = question.UserQuestionId, UserAnswerIds = ids });

    public long Right(QuestionDto question) => question.Answers.Single(answer => answer.Text == probe.RightAnswer(question.Text)).Id;

    public long Wrong(QuestionDto question) => question.Answers.First(answer => answer.Id != Right(question)).Id;

    /// <summary>Answers every round right, checking each reply against the client's own count of lines.</summary>
    public async Task<UserGameRoundDto> PlayOut(UserBingoGameDto game)
    {
        var round = await Round(game);
        while (round.RoundDetail.RoundIndex < game.BingoGame.RoundsLimit)
        {
            var board = new Board(game, round.RoundDetail.CurrentIndexes);
            var card = board.BestOpenCard();
            var question = await Select(card);
            var result = await Answer(question, Right(question));
            card.Score = result.CardScore;

            var (column, row) = board.CellOf(card);
            var modifier = round.RoundDetail.ScoreModifiers.SingleOrDefault(cell => cell.Column == column && cell.Row == row)?.Current ?? 1;
            Assert.Equal(game.BingoGame.StarScores[card.Difficulty - 1] * modifier, result.CardScore);
            var lines = board.CompleteLines();
            Assert.Equal(lines, result.BingoDtos.Select(line => line.BingoCardsId));
            Assert.Equal(lines.Count == 0 ? 0 : game.BingoGame.BingoScores[lines.Count - 1], result.BingoComboScore);

            var next = await Round(game);
            Assert.Equal(round.GameScore + result.CardScore + result.BingoComboScore, next.GameScore);
            Assert.Equal(round.RoundDetail.RoundIndex + 1, next.RoundDetail.RoundIndex);
            round = next;
        }

        return round;
    }
}
