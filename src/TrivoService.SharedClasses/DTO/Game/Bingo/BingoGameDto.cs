using TrivoService.SharedClasses.DTO.PowerUp;

namespace TrivoService.SharedClasses.DTO.Game.Bingo;

/// <summary>The rules of a bingo game. Times are in seconds.</summary>
public sealed class BingoGameDto
{
    public string? Name { get; set; }
    public int RoundsLimit { get; set; }
    public int AnswerTime { get; set; }
    public int AddTimePowerUp { get; set; }
    public List<PowerUpDto> PowerUps { get; set; } = null!;
    public int[] StarScores { get; set; } = null!;
    public int[] BingoScores { get; set; } = null!;
}
