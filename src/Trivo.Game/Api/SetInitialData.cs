using Trivo.Game.Wiring;

namespace ServerIntegration.DataSetters;

/// <summary>The one writer of the login and home replies into the player's shared values.</summary>
public sealed class SetInitialData(PlayerAssets player, RewardRequestHandler rewardRequestHandler)
{
    /// <exception cref="InvalidDataException">The reply does not tell the time, which would set every clock to the year 1.</exception>
    public void SetLoginData(LoginDataDto login)
    {
        if (login.ServerTime == default)
            throw new InvalidDataException("The server's time is missing.");

        player.LoginData.SetValue(login);
        player.Profile.SetValue(login.UserProfile);
        player.Categories.SetCategories(login.Categories);
        GlobalSettings.Initialize(login.GlobalSettings);
        player.Settings.Initialize(login.UserSettings);
        player.FreeItems.Initialize(login.ShopFreeItems, login.UserShopFreeItems);
        ServerTime.UpdateServerTime(login.ServerTime);
        Device.SaveData.Save(PrefKeys.SupportUrl, login.SupportUrl);
        if (!string.IsNullOrEmpty(login.UpdatedAccessToken))
            SaveUtilities.SaveToken(login.UpdatedAccessToken);
    }

    public void SetHomeData(HomeDataDto home)
    {
        player.HomeData.SetValue(home);
        player.Level.SetValue(home.UserLevel.Level);
        player.Xp.SetValue(home.UserLevel.Xp);
        player.MaxXp.SetValue(home.UserLevel.MaxXp);
        player.CrownChest.SetValue(home.CrownChestProgression);
        SetLevelUp(home);

        // The platform coin's balance comes from the account platform, not from the game server.
        var platformCoins = player.Wallet.GetResourceAmount(ResourceItemDto.VelnoraCoin);
        player.Wallet.SetResources(home.UserResources);
        player.Wallet.SetResource(ResourceItemDto.VelnoraCoin, platformCoins);
        SetResourcesToGive(home);
    }

    private void SetLevelUp(HomeDataDto home) =>
        player.ShouldShowLevelUp.SetValue(home.UserRewards.Exists(reward => reward.TransactionSource == TransactionSourceItemDto.LevelUp));

    /// <summary>The server's wallet already holds the games' rewards. They are held back, for the menu to fly them in.</summary>
    private void SetResourcesToGive(HomeDataDto home)
    {
        foreach (var reward in home.UserRewards.Where(reward => reward.TransactionSource == TransactionSourceItemDto.BingoGameReward))
        {
            player.ResourcesToGive.AddResources(reward.Rewards);
            rewardRequestHandler.ConsumeReward(reward.Id);
        }

        player.Wallet.SubtractResources(player.ResourcesToGive);
    }
}
