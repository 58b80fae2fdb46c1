/*
 * Bundles the player's level, wallet, waiting rewards and crown chest progress. UserRewards starts
 * as an empty list, while UserLevel and UserResources are null until filled and
 * CrownChestProgression may stay null.
 */
using TrivoService.SharedClasses.DTO.CrownChestProgression;
using TrivoService.SharedClasses.DTO.Level;
using TrivoService.SharedClasses.DTO.Resource;

namespace TrivoService.SharedClasses.DTO.User;

public sealed class HomeDataDto
{
    public bool ShouldShowRateDialog { get; set; }
    public UserLevelDto UserLevel { get; set; } = null!;
    public List<UserTrivoResourceDto> UserResources { get; set; } = null!;

    /// <summary>Rewards still waiting to be handed out.</summary>
    public List<UserRewardDto> UserRewards { get; set; } = [];

    public UserCrownChestProgressionDto? CrownChestProgression { get; set; }
}
