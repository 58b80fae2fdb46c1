/*
 * Converts between the change form and the wallet form of a resource, and relates resource kinds
 * to chests and power-ups. Each conversion builds a new object, so altering the amount of one
 * leaves the other as it was. Key is carried from change to change, but not to or from the wallet
 * form.
 */
namespace Trivo.Game.Core;

public static class ResourceChangeDtoExtensions
{
    public static ResourceChangeDto CreateNewFromThis(this ResourceChangeDto change) =>
        new() { ResourceItem = change.ResourceItem, Amount = change.Amount, Key = change.Key };

    /// <summary>Prices and fees arrive negative, and are shown and tested positive.</summary>
    public static ResourceChangeDto AbsAmount(this ResourceChangeDto change) =>
        new() { ResourceItem = change.ResourceItem, Amount = Math.Abs(change.Amount), Key = change.Key };

    /// <summary>
    /// UserResources uses this to run changes through the same code as wallet entries.
    /// </summary>
    public static UserTrivoResourceDto CreateUserTrivoResourceDto(this ResourceChangeDto change) =>
        new() { ResourceItem = change.ResourceItem, Amount = change.Amount };
}

public static class UserTrivoResourceDtoExtensions
{
    /// <summary>
    /// Key stays at its default in the result.
    /// </summary>
    public static ResourceChangeDto CreateResourceChangeDto(this UserTrivoResourceDto resource) =>
        new() { ResourceItem = resource.ResourceItem, Amount = resource.Amount };
}

public static class ChestUtilities
{
    /// <summary>
    /// Compares the enum's numbers with both ends included, so any kind numbered between
    /// GoldenChest and CrownChest counts as a chest. Renumbering the enum changes the answer.
    /// </summary>
    public static bool IsChest(this ResourceItemDto kind) => kind is >= ResourceItemDto.GoldenChest and <= ResourceItemDto.CrownChest;

    public static bool IsChest(this UserTrivoResourceDto resource) => resource.ResourceItem.IsChest();

    public static bool IsChest(this ResourceChangeDto change) => change.ResourceItem.IsChest();
}

/// <summary>
/// Pairs the two enums by name, so their numbers need not agree. A value without an arm throws, the
/// column drops among them, so callers must rule those out first. A new power-up that the wallet
/// counts needs its own arm.
/// </summary>
public static class PowerUpUtilities
{
    /// <summary>The wallet kind that counts a power-up. The column drops have none: they are always paid for.</summary>
    public static ResourceItemDto GetResourceItemDto(this PowerUpTypeDto powerUpType) => powerUpType switch
    {
        PowerUpTypeDto.MakeEasier => ResourceItemDto.MakeEasierPowerUp,
        PowerUpTypeDto.MakeHarder => ResourceItemDto.MakeHarderPowerUp,
        PowerUpTypeDto.ChangeCategory => ResourceItemDto.ChangeCategoryPowerUp,
        PowerUpTypeDto.SkipQuestion => ResourceItemDto.SkipQuestionPowerUp,
        PowerUpTypeDto.DecreaseOption => ResourceItemDto.DecreaseOptionPowerUp,
        PowerUpTypeDto.IncreaseTime => ResourceItemDto.IncreaseTimePowerUp,
        PowerUpTypeDto.Shuffle => ResourceItemDto.ShufflePowerUp,
        PowerUpTypeDto.ShowPercentages => ResourceItemDto.ShowPercentagesPowerUp,
        PowerUpTypeDto.ChooseTwoAnswers => ResourceItemDto.ChooseTwoAnswersPowerUp,
        _ => throw new ArgumentOutOfRangeException(nameof(powerUpType), powerUpType, null),
    };
}
