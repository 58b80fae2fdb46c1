using TrivoService.SharedClasses.DTO.Tournament;

namespace Trivo.LocalServer.Data;

// The shapes of the files under Content/. Amounts are positive there; prices turn negative on the wire.

internal sealed record Category(long Id, string Name, Question[] Questions);

internal sealed record Question(int Difficulty, string Text, string Right, string[] Wrong)
{
    public long CategoryId { get; init; }

    /// <summary>What a player's list of seen questions remembers it by.</summary>
    public long Key { get; init; }
}

internal sealed record EconomyDefinition(
    Bundle StartingWallet,
    Level[] Levels,
    PowerUp[] PowerUps,
    Chest[] Chests,
    CrownChest CrownChest,
    FreeItem[] FreeItems,
    Offer[] Offers,
    int FirstRatingRequestAfterGames,
    int GamesBetweenRatingRequests);

/// <summary>The experience that completes a level, and what completing it gives.</summary>
internal sealed record Level(int Xp, Bundle Rewards);

/// <summary>A use takes one of <paramref name="Stock"/> or, failing that, the price, which is also what one costs to buy.</summary>
internal sealed record PowerUp(long Id, PowerUpTypeDto Type, Bundle Price, ResourceItemDto? Stock = null, bool InMatches = false);

internal sealed record Chest(long Id, ResourceItemDto Kind, string Key, Bundle Least, Bundle Most, int PowerUps);

internal sealed record CrownChest(string Name, string Key, int Goal);

internal sealed record FreeItem(long Id, string Name, string Key, Bundle Gives, int IntervalSeconds);

internal sealed record Offer(long Id, string Name, string Key, Bundle Price, Bundle Gives);

/// <summary>The account platform's gifts, in its own coin, and its shop.</summary>
internal sealed record PlatformDefinition(int LinkGift, int InvitedGift, int InviterReward, Offer[] Offers);

internal sealed record RulesDefinition(int[] StarScores, BingoDefinition Bingo, MatchDefinition Match);

internal sealed record BingoDefinition(
    int CardsPerColumn,
    int Rounds,
    int TutorialRounds,
    int AnswerSeconds,
    int AddedSeconds,
    int[] LineScores,
    int LuckySpinPercent,
    int Xp,
    int XpPerRightAnswer,
    int Coins);

internal sealed record MatchDefinition(int Turns, int[] AiRightPercent, Bundle Win, Bundle Draw, Bundle Lose);

/// <summary>Which edition a tournament shows besides the one that is running.</summary>
internal enum AlsoShown
{
    None,
    Next,
    Last,
}

/// <summary>A tournament that comes back every week, on day <paramref name="FirstDay"/> counted from Saturday.</summary>
internal sealed record Tournament(
    int Id,
    string Name,
    string Key,
    RivalField Rivals,
    PrizeBand[] Prizes,
    TrivoTournamentTypeDto Type = TrivoTournamentTypeDto.Bingo,
    int MinLevel = 1,
    int FirstDay = 0,
    int Days = 7,
    AlsoShown AlsoShown = AlsoShown.None,
    bool IsPinned = false,
    Bundle? Fee = null,
    int? FreePlaySeconds = null,
    int CoinsPerThousandPoints = 10,
    ResourceItemDto Chest = ResourceItemDto.WoodenChest,
    int ChestPercent = 0);

internal sealed record RivalField(int Count, int LowScore, int HighScore);

internal sealed record PrizeBand(int From, int To, string Title, string Key, Bundle Gives);
