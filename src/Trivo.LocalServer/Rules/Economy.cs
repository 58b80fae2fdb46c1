/*
 * Moves resources in and out of a player's wallet by the rules in the economy definition, and
 * describes those rules to the client. Spending goes through Bundles.Charge, which refuses a price
 * the wallet cannot cover; rewards go through Pay, which also turns experience into levels.
 * Rewards for a new level are not paid at once but wait in the player's list until ConsumeReward.
 * The methods change the Player they are given and do not save it, so that is left to the caller.
 */
using System.Text.Json;
using TrivoService.SharedClasses.DTO.Chest;
using TrivoService.SharedClasses.DTO.CrownChestProgression;
using TrivoService.SharedClasses.DTO.Level;
using TrivoService.SharedClasses.DTO.ResourceExchange;
using TrivoService.SharedClasses.DTO.Shop.FreeItem;
using TrivoService.SharedClasses.DTO.User;

namespace Trivo.LocalServer.Rules;

/// <summary>Levels, rewards, power-up prices, the shop and chests.</summary>
internal sealed class Economy(World world)
{
    // Every kind is listed, even at zero: the client cannot subtract from a kind that its wallet lacks.
    private static readonly ResourceItemDto[] walletKinds =
        [.. Enum.GetValues<ResourceItemDto>().Except([ResourceItemDto.Physical, ResourceItemDto.VelnoraCoin])];

    private readonly EconomyDefinition economy = world.Content.Economy;

    public HomeDataDto HomeData(Player player)
    {
        // Asking moves the threshold on, so building this data changes the player. With a gap of
        // 10, a player asked after 5 games is not asked again before 15, and one who has rated is
        // not asked at all.
        var asksForRating = player.Rating is null && player.GamesFinished >= player.NextRatingRequest;
        if (asksForRating)
            player.NextRatingRequest = player.GamesFinished + economy.GamesBetweenRatingRequests;

        var level = LevelOf(player);
        return new HomeDataDto
        {
            ShouldShowRateDialog = asksForRating,
            UserLevel = new UserLevelDto(player.Level, player.Xp, level.Xp, level.Rewards.ToChanges()),
            UserResources =
                [.. walletKinds.Select(kind =>
                    new UserTrivoResourceDto { ResourceItem = kind, Amount = player.Wallet.GetValueOrDefault(kind) })],
            UserRewards =
            [
                .. player.Rewards.Select(reward => new UserRewardDto
                {
                    Id = reward.Id,
                    TransactionSource = reward.Source,
                    Rewards = reward.Gives.ToChanges(reward.Title),
                    Meta = reward.TournamentId is { } id ? JsonSerializer.SerializeToElement(id) : null,
                }),
            ],
            CrownChestProgression = CrownChest(player),
        };
    }

    /// <summary>Credits a reward; experience in it may raise the level.</summary>
    public void Pay(Player player, Bundle reward)
    {
        player.Wallet.Credit(reward);
        // Experience is credited to the wallet with the rest, but levels are worked out from
        // player.Xp, so it is added there too.
        player.Xp += reward.GetValueOrDefault(ResourceItemDto.Xp);
        // The level is looked up again on each pass because its cost may differ. If two levels
        // cost 100 and 150, a player at 90 who gains 200 has 290, then 190, then 40, and rises two
        // levels. Each level must cost more than zero, since the last one repeats and the loop
        // would not end.
        for (var level = LevelOf(player); player.Xp >= level.Xp; level = LevelOf(player))
        {
            player.Xp -= level.Xp;
            player.Level++;

            // The menu shows one level-up per visit, so several are folded into one.
            var pending = player.Rewards.Find(waiting => waiting.Source == TransactionSourceItemDto.LevelUp);
            // The pending reward starts with an empty bundle of its own, so adding to it leaves
            // the level's definition untouched.
            if (pending is null)
                player.Rewards.Add(pending = new PendingReward(player.NextId(), TransactionSourceItemDto.LevelUp, []));
            pending.Gives.Credit(level.Rewards);
        }
    }

    public void ConsumeReward(Player player, long rewardId)
    {
        var reward = player.Rewards.Find(waiting => waiting.Id == rewardId) ?? throw new Refusal("No such reward.");
        // Removal must come before Pay. Experience in the reward can raise the level, and Pay
        // would then add the new level's rewards to this same entry if it were still listed, after
        // its contents had been credited, and they would be lost.
        player.Rewards.Remove(reward);
        Pay(player, reward.Gives);
    }

    /// <summary>
    /// The costs form one flat list in the order in which ChargePowerUp tries them, stock before
    /// price. A power-up without a stock kind has no buy fields, which matches the refusal in
    /// BuyPowerUp.
    /// </summary>
    public List<PowerUpDto> PowerUps(bool forMatch) =>
    [
        .. economy.PowerUps.Where(powerUp => !forMatch || powerUp.InMatches).Select(powerUp => new PowerUpDto
        {
            Id = powerUp.Id,
            PowerUpTypeDto = powerUp.Type,
            CostResourceChangePriority = [.. Alternatives(powerUp).SelectMany(price => price.ToPrices())],
            BuyContent = powerUp.Stock is { } stock ? Bundles.Of(stock).ToChanges()[0] : null,
            BuyCost = powerUp.Stock is null ? null : powerUp.Price.ToPrices()[0],
        }),
    ];

    /// <summary>Takes the first price the player can afford, which is the one the client has already taken off its wallet.</summary>
    public void ChargePowerUp(Player player, PowerUpTypeDto type)
    {
        var powerUp = economy.PowerUps.First(offered => offered.Type == type);
        // If no alternative is affordable, the fallback is the ordinary price, which Charge then
        // refuses.
        player.Wallet.Charge(Alternatives(powerUp).FirstOrDefault(player.Wallet.Covers, powerUp.Price));
    }

    public void BuyPowerUp(Player player, long powerUpId)
    {
        var powerUp = economy.PowerUps.FirstOrDefault(offered => offered.Id == powerUpId);
        // The pattern fails on null, so an unknown id and a power-up that cannot be stocked are
        // refused alike.
        Refusal.Unless(powerUp is { Stock: not null }, "That power-up is not for sale.");
        player.Wallet.Charge(powerUp.Price);
        player.Wallet.Credit(powerUp.Stock.Value, 1);
    }

    public List<ShopFreeItemDto> FreeItems() =>
    [
        .. economy.FreeItems.Select(item => new ShopFreeItemDto
        {
            Id = item.Id,
            Name = item.Name,
            AddressableKey = item.Key,
            ResourceChanges = item.Gives.ToChanges(),
            IntervalSeconds = item.IntervalSeconds,
        }),
    ];

    /// <summary>
    /// One time is kept per free item, so the item's id can serve as the id of the record too.
    /// </summary>
    public static UserShopFreeItemDto TakenItem(long itemId, DateTimeOffset taken) =>
        new() { Id = itemId, ShopFreeItemId = itemId, CreatedDate = taken };

    public UserShopFreeItemDto TakeFreeItem(Player player, long itemId)
    {
        var item = economy.FreeItems.FirstOrDefault(free => free.Id == itemId) ?? throw new Refusal("No such item.");
        var now = world.Now;
        // An item never taken has the default date in year 1, so it is ready at once. With an
        // interval of 3600 seconds, one taken at 10:00 is ready from 11:00 exactly.
        Refusal.Unless(now >= player.FreeItemsTaken.GetValueOrDefault(itemId).AddSeconds(item.IntervalSeconds), "The item is not ready.");
        player.FreeItemsTaken[itemId] = now;
        Pay(player, item.Gives);
        return TakenItem(itemId, now);
    }

    /// <summary>
    /// Each offer's price must have exactly one kind, or Single throws and the list cannot be
    /// built.
    /// </summary>
    public List<ResourceExchangeItemDto> Offers() =>
    [
        .. economy.Offers.Select(offer => new ResourceExchangeItemDto
        {
            Id = offer.Id,
            Name = offer.Name,
            AddressableKey = offer.Key,
            PriceResource = offer.Price.ToPrices().Single(),
            ContentResources = offer.Gives.ToChanges(),
        }),
    ];

    public bool Exchange(Player player, long offerId)
    {
        var offer = economy.Offers.FirstOrDefault(listed => listed.Id == offerId) ?? throw new Refusal("No such offer.");
        // Charging first means that a refusal pays nothing, and that what the offer gives cannot
        // help to cover its price.
        player.Wallet.Charge(offer.Price);
        Pay(player, offer.Gives);
        return true;
    }

    public List<ChestDto> Chests() =>
        [.. economy.Chests.Select(chest => new ChestDto { Id = chest.Id, ResourceItem = chest.Kind, AddressableKey = chest.Key })];

    public List<ResourceChangeDto> OpenChest(Player player, long chestId)
    {
        var chest = economy.Chests.FirstOrDefault(listed => listed.Id == chestId) ?? throw new Refusal("No such chest.");
        // An unopened chest is itself a resource in the wallet, and opening it spends one.
        player.Wallet.Charge(Bundles.Of(chest.Kind));

        var contents = new Bundle();
        // The upper bound of Next is exclusive, hence the + 1: a least of 2 and a most of 5 give 2
        // to 5. A kind with no least starts from 0, and a kind listed only in Least is not drawn.
        foreach (var (kind, most) in chest.Most)
            contents[kind] = world.Random.Next(chest.Least.GetValueOrDefault(kind), most + 1);

        // No button uses a change of category, so it would be a dud.
        var stocks = economy.PowerUps.Where(powerUp => powerUp is { Stock: not null, Type: not PowerUpTypeDto.ChangeCategory });
        // Taking from a shuffled list gives different power-ups, or fewer than asked if there are
        // not enough. Credit adds to the amount, so a kind already drawn above is not overwritten.
        foreach (var powerUp in world.Random.Shuffled(stocks).Take(chest.PowerUps))
            contents.Credit(powerUp.Stock!.Value, 1);

        Pay(player, contents);
        return contents.ToChanges();
    }

    public UserCrownChestProgressionDto CrownChest(Player player) => new()
    {
        Name = economy.CrownChest.Name,
        AddressableKey = economy.CrownChest.Key,
        Goal = economy.CrownChest.Goal,
        Reward = Bundles.Of(ResourceItemDto.CrownChest).ToChanges()[0],
        ExpireDate = player.CrownsExpire,
    };

    public UserCrownChestProgressionDto ExchangeCrowns(Player player)
    {
        // Only the goal is taken, so surplus crowns stay: with a goal of 30, a player with 45
        // keeps 15.
        player.Wallet.Charge(Bundles.Of(ResourceItemDto.Crown, economy.CrownChest.Goal));
        player.Wallet.Credit(ResourceItemDto.CrownChest, 1);
        return CrownChest(player);
    }

    /// <summary>Crowns last until the end of the week in which they were won.</summary>
    public void ExpireCrowns(Player player)
    {
        // The moment of expiry already counts as expired. The new date is the start of the week
        // after the current one, however many weeks have passed, so repeated calls within a week
        // change nothing.
        if (world.Now < player.CrownsExpire)
            return;

        player.Wallet[ResourceItemDto.Crown] = 0;
        player.CrownsExpire = Week.Start(Week.Of(world.Now) + 1);
    }

    /// <summary>
    /// The order is the order of payment: a stocked power-up is used up before the price is
    /// charged. PowerUps and ChargePowerUp share this list so that the client and the server take
    /// the same thing.
    /// </summary>
    private static Bundle[] Alternatives(PowerUp powerUp) =>
        powerUp.Stock is { } stock ? [Bundles.Of(stock), powerUp.Price] : [powerUp.Price];

    // The last listed level repeats for ever.
    private Level LevelOf(Player player) => economy.Levels[Math.Clamp(player.Level, 1, economy.Levels.Length) - 1];
}
