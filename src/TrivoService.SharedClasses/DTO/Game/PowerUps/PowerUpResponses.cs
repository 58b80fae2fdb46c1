/*
 * Gives each of four power-ups its own reply type; three carry an array of new indexes, and the
 * two-choices reply has no members.
 */
namespace TrivoService.SharedClasses.DTO.Game.PowerUps;

public sealed class UseBombResponseDto
{
    public int[] NewIndexes { get; set; } = null!;
}

public sealed class UseShowPercentagesResponseDto
{
    public int[] NewIndexes { get; set; } = null!;
}

public sealed class UseShuffleResponseDto
{
    public int[] NewIndexes { get; set; } = null!;
}

public sealed class UseTwoChoicesResponseDto;
