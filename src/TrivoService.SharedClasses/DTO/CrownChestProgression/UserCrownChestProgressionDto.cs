/*
 * Carries one crown chest goal with the reward for it; ExpireDate is nullable, so a progression
 * can come without an end.
 */
using TrivoService.SharedClasses.DTO.Resource;

namespace TrivoService.SharedClasses.DTO.CrownChestProgression;

public sealed class UserCrownChestProgressionDto
{
    public string Name { get; set; } = null!;
    public string AddressableKey { get; set; } = null!;
    public int Goal { get; set; }
    public ResourceChangeDto Reward { get; set; } = null!;
    public DateTimeOffset? ExpireDate { get; set; }
}
