/*
 * Names by id the power-up to buy and the bingo round it is for.
 */
namespace TrivoService.SharedClasses.DTO.PowerUp;

public sealed class BuyPowerUpDto
{
    public long PowerUpId { get; set; }
    public long BingoGameRoundId { get; set; }
}
