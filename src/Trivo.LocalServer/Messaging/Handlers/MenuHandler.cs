/*
 * Answers what a logged-in player asks for outside a game: home data, tournaments, the shop,
 * chests, rewards and a rating. SocketEndpoint finds a method here by its route and runs the
 * requests one at a time. Each method only pairs its packet with a function of the player, handed
 * to Reply or Apply; the work itself lies in the services of World.
 */
using TrivoService.SharedClasses.DTO.User;

namespace Trivo.LocalServer.Messaging.Handlers;

internal sealed class MenuHandler(World world) : GameHandler(world)
{
    [LumRoute("Home/GetData"), LoggedIn]
    public Task GetHomeData(ILumClient client, ILumPacket packet) => Reply(client, packet, player =>
    {
        // Not a plain read: both calls act on the player first, and HomeData comes last so that
        // the answer shows what they changed.
        World.Tournaments.Settle(player);
        World.Bingo.AbandonAll(player);
        return World.Economy.HomeData(player);
    });

    [LumRoute("Tournament/GetTournaments"), LoggedIn]
    public Task GetTournaments(ILumClient client, ILumPacket packet) => Reply(client, packet, World.Tournaments.List);

    /// <summary>
    /// The type in Body and the one given to Reply must agree: the body is the tournament's id.
    /// </summary>
    [LumRoute("Tournament/GetLeaderboard"), LoggedIn, Body<long>]
    public Task GetLeaderboard(ILumClient client, ILumPacket packet) =>
        Reply<long>(client, packet, (player, id) => World.Leaderboards.View(player, World.Tournaments.Find(id)));

    [LumRoute("Shop/ConsumeFreeItem"), LoggedIn, Body<long>]
    public Task ConsumeFreeItem(ILumClient client, ILumPacket packet) => Reply<long>(client, packet, World.Economy.TakeFreeItem);

    [LumRoute("ResourceExchange/Exchange"), LoggedIn, Body<long>]
    public Task Exchange(ILumClient client, ILumPacket packet) =>
        Reply<long>(client, packet, (player, offerId) => World.Economy.Exchange(player, offerId));

    [LumRoute("Chest/Open"), LoggedIn, Body<long>]
    public Task OpenChest(ILumClient client, ILumPacket packet) => Reply<long>(client, packet, World.Economy.OpenChest);

    [LumRoute("CrownChestProgression/GetUserCrownChest"), LoggedIn]
    public Task GetUserCrownChest(ILumClient client, ILumPacket packet) => Reply(client, packet, World.Economy.CrownChest);

    [LumRoute("CrownChestProgression/ExchangeCrownsToCrownChest"), LoggedIn]
    public Task ExchangeCrowns(ILumClient client, ILumPacket packet) => Reply(client, packet, World.Economy.ExchangeCrowns);

    [LumRoute("Reward/Consume"), LoggedIn, Body<long>]
    public Task ConsumeReward(ILumClient client, ILumPacket packet) => Apply<long>(client, packet, World.Economy.ConsumeReward);

    [LumRoute("UserRate/Submit"), LoggedIn, Body<UserRateDto>]
    public Task SubmitRating(ILumClient client, ILumPacket packet) => Apply<UserRateDto>(client, packet, (player, rating) =>
    {
        // Checked before the assignment, so that a refused rating, 0 or 6 for example, leaves the
        // former one in place.
        Refusal.Unless(rating.Rate is >= 1 and <= 5, "A rating is one to five stars.", ErrorCode.InvalidBodyType);
        player.Rating = rating;
    });
}
