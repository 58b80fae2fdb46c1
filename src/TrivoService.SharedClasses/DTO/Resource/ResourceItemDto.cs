/*
 * Numbers the resources in spaced groups, with Xp as the unset value 0. Power-up numbers differ
 * from PowerUpTypeDto, where MakeEasier is 0 and not 101, so a cast does not convert.
 */
namespace TrivoService.SharedClasses.DTO.Resource;

public enum ResourceItemDto
{
    Physical = -1,
    Xp = 0,
    Coin = 1,
    Gem = 2,
    ChangeCategoryPowerUp = 100,
    MakeEasierPowerUp = 101,
    MakeHarderPowerUp = 102,
    SkipQuestionPowerUp = 103,
    DecreaseOptionPowerUp = 104,
    IncreaseTimePowerUp = 105,
    ShufflePowerUp = 106,
    ShowPercentagesPowerUp = 107,
    ChooseTwoAnswersPowerUp = 108,
    GoldenChest = 200,
    SilverChest = 201,
    WoodenChest = 202,
    CrownChest = 203,
    Crown = 300,
    VelnoraCoin = 1000,
}
