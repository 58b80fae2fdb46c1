namespace TrivoService.SharedClasses.DTO.PowerUp;

public sealed class UserPowerUpResponseDto
{
    public PowerUpTypeDto PowerUpType { get; set; }

    /// <summary>The new category or difficulty of the card.</summary>
    public long? Value { get; set; }

    /// <summary>The answers to hide.</summary>
    public List<long>? BombValue { get; set; }

    public int[]? NewIndexes { get; set; }
    public Dictionary<long, int>? Percentages { get; set; }
}
