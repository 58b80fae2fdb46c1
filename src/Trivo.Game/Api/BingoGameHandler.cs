/*
 * Binds each action of a bingo game to its server route and to the types it sends and receives.
 * Most methods pass the reply on as it comes, so their callers must handle null. Power-ups go
 * through Use, and the ones that must yield a value unpack it here and throw
 * RequestFailedException when it is missing. Errors pass through the HandleError override, which
 * also raises blockRaycast with false.
 */
using VelnoraPlatform.Lumbra.Core.DTO;

namespace ServerIntegration.RequestHandlers;

/// <summary>The requests of a bingo game. Those whose result cannot be empty fail with a <see cref="RequestFailedException"/>.</summary>
public sealed class BingoGameHandler(SocketClient socketClient, StringEvent showErrorMessage, BoolEvent blockRaycast)
    : RequestHandler(socketClient, showErrorMessage)
{
    public Task<UserBingoGameDto?> GetUserGame(long tournamentId) => Fetch<UserBingoGameDto>("BingoGame/GetUserGame", tournamentId);

    public Task<UserGameRoundDto?> GetRound(long userBingoGameId) => Fetch<UserGameRoundDto>("BingoGame/GetRound", userBingoGameId);

    public Task<QuestionDto?> GetQuestion(long userCardId) => Fetch<QuestionDto>("BingoGame/SelectCard", userCardId);

    public Task<QuestionDto?> SkipQuestion(UserPowerUpDto powerUp) => Fetch<QuestionDto>("BingoGame/SkipQuestion", powerUp);

    public Task<CheckAnswerResponseDto?> CheckAnswer(CheckAnswerDto answer) =>
        Fetch<CheckAnswerResponseDto>("BingoGame/CheckAnswer", answer);

    public Task<bool> BuyPowerUp(BuyPowerUpDto purchase) => Confirm("BingoGame/BuyPowerUp", purchase);

    public Task<UserPowerUpResponseDto?> MoveDownColumn(UserPowerUpDto powerUp) => Use("BingoGame/MoveDownColumn", powerUp);

    public Task<UserPowerUpResponseDto?> AddTime(UserPowerUpDto powerUp) => Use("BingoGame/AddTime", powerUp);

    public Task<UserPowerUpResponseDto?> Shuffle(UserPowerUpDto powerUp) => Use("BingoGame/Shuffle", powerUp);

    public Task<UserPowerUpResponseDto?> ChooseTwoAnswers(UserPowerUpDto powerUp) => Use("BingoGame/ChooseTwoAnswers", powerUp);

    public Task<UserPowerUpResponseDto?> ShowPercentages(UserPowerUpDto powerUp) => Use("BingoGame/ShowPercentages", powerUp);

    public async Task<long> ChangeCategory(UserPowerUpDto powerUp)
    {
        const string Route = "BingoGame/ChangeCategory";
        // Two failures are kept apart: no reply throws directly, while a reply without a value
        // goes through Lacking, which reports it first.
        var reply = await Use(Route, powerUp) ?? throw new RequestFailedException("error while changing category");
        return reply.Value ?? throw Lacking(Route, "change category response is null");
    }

    public async Task<int> ChangeDifficulty(UserPowerUpDto powerUp)
    {
        const string Route = "BingoGame/ChangeDifficulty";
        var reply = await Use(Route, powerUp) ?? throw new RequestFailedException("error while changing difficulty");
        // The cast keeps null as null, so a missing value still reaches the throw, while 0 counts
        // as a value.
        return (int?)reply.Value ?? throw Lacking(Route, "change difficulty response is null");
    }

    /// <summary>The ids of the answers to hide.</summary>
    public async Task<List<long>> RemoveAnswers(UserPowerUpDto powerUp)
    {
        const string Route = "BingoGame/DecreaseOption";
        var reply = await Use(Route, powerUp) ?? throw new RequestFailedException("error while removing answer");
        // The pattern needs at least one id, so a null list and an empty one both fail.
        return reply.BombValue is [_, ..] ids ? ids : throw Lacking(Route, "remove answer response is null");
    }

    /// <summary>
    /// Asks for a nullable number so that a missing result is null and can't be mistaken for an id
    /// of 0.
    /// </summary>
    public async Task<long> DeleteGame(long userBingoGameId) =>
        await Fetch<long?>("BingoGame/DeleteGame", userBingoGameId) ?? throw new RequestFailedException("error while deleting game");

    protected override void HandleError<T>(RequestResult<T> result)
    {
        base.HandleError(result);
        // Lets listeners that blocked input during the request release it when the request fails.
        blockRaycast.Raise(false);
    }

    private Task<UserPowerUpResponseDto?> Use(string route, UserPowerUpDto powerUp) => Fetch<UserPowerUpResponseDto>(route, powerUp);

    /// <summary>
    /// Wraps the reason in a failed result so that HandleError treats it like other request errors.
    /// The exception is returned, not thrown, so that callers can write the throw inside an
    /// expression.
    /// </summary>
    private RequestFailedException Lacking(string route, string reason)
    {
        HandleError(Unusable<UserPowerUpResponseDto>(route, reason));
        return new RequestFailedException(reason);
    }
}
