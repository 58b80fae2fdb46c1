/*
 * Joins a player's cards and score to the rules they play under; a null Score differs from 0.
 */
namespace TrivoService.SharedClasses.DTO.Game.Bingo;

public sealed class UserBingoGameDto
{
    public long Id { get; set; }
    public int? Score { get; set; }
    public List<UserCardDto> UserCards { get; set; } = null!;
    public BingoGameDto BingoGame { get; set; } = null!;
}
