/*
 * Names what caused a resource change, in groups by number; an unset source reads as SignUp, which
 * is 0.
 */
namespace TrivoService.SharedClasses.DTO.Resource;

public enum TransactionSourceItemDto
{
    SignUp = 0,
    LevelUp = 1,
    ShopItem = 100,
    ShopFreeItem = 101,
    BingoGameReward = 200,
    BingoGamePowerUp = 201,
    BingoGameEntrance = 202,
    TournamentWinnerReward = 300,
    ResourceExchange = 400,
    BuyPowerUp = 401,
    OpenChest = 500,
}
