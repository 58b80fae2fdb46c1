/*
 * Connects the BingoGame routes to the bingo rules and keeps no state of its own. Each route reads
 * one body and passes it with the sender's player through Reply to World.Bingo, BingoRules or
 * World.BingoPowerUps; what the rule returns is the response. The type in Body and the one given
 * to Reply are the same on each route and must be changed together, as Reply reads the body by its
 * own type argument.
 */
using Trivo.LocalServer.Bingo;
using TrivoService.SharedClasses.DTO.Question;

namespace Trivo.LocalServer.Messaging.Handlers;

/// <summary>
/// The prefix of the routes below; AccountHandler serves several prefixes and so writes each route
/// in full.
/// </summary>
[LumRoute("BingoGame")]
internal sealed class BingoHandler(World world) : GameHandler(world)
{
    [LumRoute("GetUserGame"), LoggedIn, Body<long>]
    public Task GetUserGame(ILumClient client, ILumPacket packet) => Reply<long>(client, packet, World.Bingo.StartOrResume);

    [LumRoute("GetRound"), LoggedIn, Body<long>]
    public Task GetRound(ILumClient client, ILumPacket packet) => Reply<long>(client, packet, BingoRules.Round);

    /// <summary>
    /// A method group fits Func&lt;Player, long, object&gt; only if it returns a reference type,
    /// while a lambda can also box a bool or a number.
    /// </summary>
    [LumRoute("DeleteGame"), LoggedIn, Body<long>]
    public Task DeleteGame(ILumClient client, ILumPacket packet) =>
        Reply<long>(client, packet, (player, gameId) => BingoRules.Delete(player, gameId));

    [LumRoute("SelectCard"), LoggedIn, Body<long>]
    public Task SelectCard(ILumClient client, ILumPacket packet) => Reply<long>(client, packet, World.Bingo.SelectCard);

    [LumRoute("CheckAnswer"), LoggedIn, Body<CheckAnswerDto>]
    public Task CheckAnswer(ILumClient client, ILumPacket packet) => Reply<CheckAnswerDto>(client, packet, World.Bingo.CheckAnswer);

    /// <summary>
    /// Buying is a request of its own, with another body than the routes that use a power-up.
    /// </summary>
    [LumRoute("BuyPowerUp"), LoggedIn, Body<BuyPowerUpDto>]
    public Task BuyPowerUp(ILumClient client, ILumPacket packet) =>
        Reply<BuyPowerUpDto>(client, packet, (player, purchase) => World.BingoPowerUps.Buy(player, purchase));

    /// <summary>
    /// From here on the routes share one body type, so the route alone decides the effect: a route
    /// paired with the wrong rule would still compile.
    /// </summary>
    [LumRoute("ChangeCategory"), LoggedIn, Body<UserPowerUpDto>]
    public Task ChangeCategory(ILumClient client, ILumPacket packet) =>
        Reply<UserPowerUpDto>(client, packet, World.BingoPowerUps.ChangeCardCategory);

    [LumRoute("ChangeDifficulty"), LoggedIn, Body<UserPowerUpDto>]
    public Task ChangeDifficulty(ILumClient client, ILumPacket packet) =>
        Reply<UserPowerUpDto>(client, packet, World.BingoPowerUps.ChangeCardDifficulty);

    [LumRoute("MoveDownColumn"), LoggedIn, Body<UserPowerUpDto>]
    public Task MoveDownColumn(ILumClient client, ILumPacket packet) =>
        Reply<UserPowerUpDto>(client, packet, World.BingoPowerUps.DropColumn);

    [LumRoute("Shuffle"), LoggedIn, Body<UserPowerUpDto>]
    public Task Shuffle(ILumClient client, ILumPacket packet) => Reply<UserPowerUpDto>(client, packet, World.BingoPowerUps.ShuffleBoard);

    [LumRoute("SkipQuestion"), LoggedIn, Body<UserPowerUpDto>]
    public Task SkipQuestion(ILumClient client, ILumPacket packet) => Reply<UserPowerUpDto>(client, packet, World.BingoPowerUps.Skip);

    /// <summary>
    /// The route is the name the client sends and has to stay, while the rule behind it may be
    /// called something else, as here.
    /// </summary>
    [LumRoute("DecreaseOption"), LoggedIn, Body<UserPowerUpDto>]
    public Task DecreaseOption(ILumClient client, ILumPacket packet) =>
        Reply<UserPowerUpDto>(client, packet, World.BingoPowerUps.RemoveAnswers);

    [LumRoute("ShowPercentages"), LoggedIn, Body<UserPowerUpDto>]
    public Task ShowPercentages(ILumClient client, ILumPacket packet) =>
        Reply<UserPowerUpDto>(client, packet, World.BingoPowerUps.AskTheCrowd);

    [LumRoute("AddTime"), LoggedIn, Body<UserPowerUpDto>]
    public Task AddTime(ILumClient client, ILumPacket packet) => Reply<UserPowerUpDto>(client, packet, World.BingoPowerUps.AddTime);

    /// <summary>
    /// A match has its own form of this power-up, counted in Seat.HasAnswered, which does not come
    /// through here.
    /// </summary>
    [LumRoute("ChooseTwoAnswers"), LoggedIn, Body<UserPowerUpDto>]
    public Task ChooseTwoAnswers(ILumClient client, ILumPacket packet) =>
        Reply<UserPowerUpDto>(client, packet, World.BingoPowerUps.AllowTwoAnswers);
}
