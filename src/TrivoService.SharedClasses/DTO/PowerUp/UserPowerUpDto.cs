namespace TrivoService.SharedClasses.DTO.PowerUp;

/// <summary>One use of a power-up. Only the id that its type needs is set.</summary>
public sealed class UserPowerUpDto
{
    public long? UserGameQuestionId { get; set; }
    public long? UserGameCardId { get; set; }
    public long? UserGameRoundId { get; set; }
    public PowerUpTypeDto PowerUpType { get; set; }
}
