/*
 * Carries a player's level, progress and rewards. The private setters fix the four values at
 * construction, though the Rewards list itself can still be changed.
 */
using TrivoService.SharedClasses.DTO.Resource;

namespace TrivoService.SharedClasses.DTO.Level;

public sealed class UserLevelDto(int level, int xp, int maxXp, List<ResourceChangeDto> rewards)
{
    public int Level { get; private set; } = level;

    /// <summary>Experience within the level.</summary>
    public int Xp { get; private set; } = xp;

    public int MaxXp { get; private set; } = maxXp;
    public List<ResourceChangeDto> Rewards { get; private set; } = rewards;
}
