/*
 * Handles a player's identity: it creates accounts, issues and redeems tokens, and reads or
 * changes profiles and settings. A device registers to get a game token; a platform page can
 * instead hand the game an authorize code, which is redeemed for a game token of that code's
 * player. State lives in the store and in the Player objects passed in. Register saves its new
 * player itself, whereas UpdateProfile and SetSetting only change the object they are given, so
 * saving it is up to their caller.
 */
using TrivoService.SharedClasses.DTO.Profile;
using TrivoService.SharedClasses.DTO.Question;
using TrivoService.SharedClasses.DTO.Settings;
using TrivoService.SharedClasses.DTO.User;
using TrivoService.SharedClasses.SharedTypes;

namespace Trivo.LocalServer.Rules;

/// <summary>Signing up and in, profiles and settings.</summary>
internal sealed class Accounts(World world)
{
    /// <summary>
    /// Bounds device ids as well as the keys and values of settings.
    /// </summary>
    private const int MaxTextLength = 200;
    private const int MaxSettings = 100;
    private static readonly TimeSpan authorizeCodeLifetime = TimeSpan.FromMinutes(5);

    /// <returns>The new account's game token.</returns>
    public string Register(string? deviceId) => world.Store.Transact(() =>
    {
        Refusal.Unless(deviceId is { Length: > 0 and <= MaxTextLength }, "A device id is needed.", ErrorCode.InvalidBodyType);

        // A token that was lost on its way must not cost the device one of its accounts.
        if (world.Store.FindLatestAccount(deviceId) is { IsUnclaimed: true } unclaimed)
        {
            // The account found is reused, so its earlier game tokens are withdrawn before a new
            // one is issued. This path comes before the limit below, so a device that is already
            // full can still get back into its unclaimed account.
            world.Store.RevokeTokens(TokenKind.Game, unclaimed.Id);
            return world.Store.IssueToken(TokenKind.Game, unclaimed.Id);
        }

        // The client saves the message of this error, and of a ban, as the support address.
        var hasRoom = world.Store.CountAccounts(deviceId) < world.Options.MaxAccountsPerDevice;
        // With a limit of 3, a device holding 2 accounts may add one, and a device holding 3 is
        // refused.
        Refusal.Unless(hasRoom, world.SupportUrl, ErrorCode.AccountCreationLimitReached);

        var player = new Player
        {
            Created = world.Now,
            IsUnclaimed = true,
            Avatar = world.Random.Next(GameContent.AvatarCount),
            Wallet = new Bundle(world.Content.Economy.StartingWallet),
            NextRatingRequest = world.Content.Economy.FirstRatingRequestAfterGames,
        };
        // The player is added before being named because the default name contains the player's
        // id. The Save afterwards is needed to keep the name and the crown expiry, which are set
        // after the Add.
        world.Store.Add(player, deviceId);
        player.Name = $"بازیکن {player.Id}";
        world.Economy.ExpireCrowns(player);
        world.Store.Save(player);
        return world.Store.IssueToken(TokenKind.Game, player.Id);
    });

    /// <summary>
    /// Looks the token up by its kind, so a code for one purpose is not asked for under another.
    /// The current time is passed because authorize codes are issued with an expiry. A null result
    /// means that no owner was found, which RedeemAuthorizeCode turns into a refusal.
    /// </summary>
    public long? FindOwner(TokenKind kind, string? token) => world.Store.Transact(() => world.Store.FindTokenOwner(kind, token, world.Now));

    public void RefuseIfBanned(Player player) => Refusal.Unless(!player.IsBanned, world.SupportUrl, ErrorCode.AccountIsBanned);

    /// <summary>A token for the account platform's API and pages. It replaces the player's earlier one.</summary>
    public string IssuePlatformToken(Player player)
    {
        world.Store.RevokeTokens(TokenKind.Platform, player.Id);
        return world.Store.IssueToken(TokenKind.Platform, player.Id);
    }

    /// <summary>A short-lived code that a platform page hands to the game, to be exchanged once for a game token.</summary>
    public string IssueAuthorizeCode(long playerId) =>
        world.Store.Transact(() => world.Store.IssueToken(TokenKind.AuthorizeCode, playerId, world.Now + authorizeCodeLifetime));

    public string RedeemAuthorizeCode(string? code)
    {
        var playerId = FindOwner(TokenKind.AuthorizeCode, code) ?? throw new Refusal("Unknown code.", ErrorCode.VelnoraIdIsNotExists);
        // Revoking is what makes a code work once. It goes by player and kind, so other authorize
        // codes of the same player end too, while game tokens issued earlier are left alone.
        world.Store.RevokeTokens(TokenKind.AuthorizeCode, playerId);
        return world.Store.IssueToken(TokenKind.Game, playerId);
    }

    /// <summary>
    /// Gathers what the client needs at sign-in. ShopFreeItems is the catalogue, while
    /// UserShopFreeItems holds the times at which this player took from it. The global setting
    /// reports the same name length that UpdateProfile passes to PlayerNames.Clean, so the two must
    /// keep using one option.
    /// </summary>
    public LoginDataDto LoginData(Player player) => new()
    {
        NeedAcceptAgreement = !player.HasAcceptedTerms,
        ServerTime = world.Now,
        UserProfile = player.ToProfile(),
        ShopFreeItems = world.Economy.FreeItems(),
        UserShopFreeItems = [.. player.FreeItemsTaken.Select(taken => Economy.TakenItem(taken.Key, taken.Value))],
        ResourceExchangeItems = world.Economy.Offers(),
        GlobalSettings = [new() { Key = "player_name_max_length", Value = $"{world.Options.PlayerNameMaxLength}" }],
        UserSettings = [.. player.Settings.Select(setting => new SettingDto { Key = setting.Key, Value = setting.Value })],
        Tournaments = world.Tournaments.List(player),
        Categories = [.. world.Content.Categories.Select(category => new CategoryDto { Id = category.Id, Name = category.Name })],
        Chests = world.Economy.Chests(),
        SupportUrl = world.SupportUrl,
    };

    /// <summary>The name held is kept as it is, even where a later rule would refuse it, so that a new avatar can be saved.</summary>
    public UserProfileDto UpdateProfile(Player player, UserProfileDto profile)
    {
        // A null from Clean marks a name that cannot be used, and the check below refuses it.
        var name = PlayerNames.IsUnchanged(profile.Name, player.Name)
            ? player.Name
            : PlayerNames.Clean(profile.Name, world.Options.PlayerNameMaxLength);
        Refusal.Unless(name is not null, "Not a name.", ErrorCode.InvalidBodyType);
        // Both checks come before the assignment, so a bad avatar leaves the name unchanged as
        // well. Avatars run from 0 to AvatarCount - 1, the range from which Register draws.
        Refusal.Unless(profile.Avatar is >= 0 and < GameContent.AvatarCount, "No such avatar.", ErrorCode.InvalidBodyType);
        (player.Name, player.Avatar) = (name, profile.Avatar);
        return player.ToProfile();
    }

    public static void SetSetting(Player player, SettingDto setting)
    {
        // The pattern also fails on a null setting, key or value, so none of them needs its own
        // check. An empty value passes, but an empty key does not.
        var isValid = setting is { Key.Length: > 0 and <= MaxTextLength, Value.Length: <= MaxTextLength };
        Refusal.Unless(isValid, "Not a setting.", ErrorCode.InvalidBodyType);
        player.Settings[setting.Key] = setting.Value;
        // Counting after the write lets a player with 100 settings change one of them, while a new
        // key makes 101 and is refused. The refusal does not itself take the new entry out of the
        // dictionary.
        Refusal.Unless(player.Settings.Count <= MaxSettings, "Too many settings.");
    }

    public UserProfileDetailsDto Details(long userId)
    {
        // An id that the store does not know may still belong to a rival, so both are tried before
        // refusing.
        var player = world.Store.FindPlayer(userId) ?? Rivals.Find(world, userId)
            ?? throw new Refusal("No such player.", ErrorCode.UserNotExists);
        // The crown figure is the sum of right answers over the categories, not the crowns in the
        // wallet. Percentages are rounded to whole numbers: 7 right of 9 gives 77.8, shown as 78.
        // The division needs a total above zero, so a category belongs in Answers only once it has
        // been answered.
        return new UserProfileDetailsDto
        {
            UserId = player.Id,
            Name = player.Name,
            Avatar = player.Avatar,
            UserCreationDateTime = player.Created,
            Level = player.Level,
            UserGeneralStats =
            [
                new() { Type = UserGeneralStatTypeDto.Crown, Value = player.Answers.Values.Sum(tally => tally.Right) },
                new() { Type = UserGeneralStatTypeDto.Bingo, Value = player.Bingos },
                new() { Type = UserGeneralStatTypeDto.TournamentCount, Value = player.TournamentsPlayed },
            ],
            UserQuestionStats =
            [
                .. player.Answers.Select(answers => new UserQuestionStatDto
                {
                    Id = answers.Key,
                    CategoryId = answers.Key,
                    AnswersCount = answers.Value.Total,
                    RightAnswersCount = answers.Value.Right,
                    RightAnswerPercent = Math.Round(100m * answers.Value.Right / answers.Value.Total),
                }).OrderByDescending(stat => stat.RightAnswerPercent),
            ],
        };
    }
}
