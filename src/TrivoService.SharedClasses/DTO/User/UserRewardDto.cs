/*
 * Holds one waiting reward with its source, and keeps Meta as raw JSON because its meaning depends
 * on that source.
 */
using System.Text.Json;
using TrivoService.SharedClasses.DTO.Resource;

namespace TrivoService.SharedClasses.DTO.User;

public sealed class UserRewardDto
{
    public long Id { get; set; }
    public TransactionSourceItemDto TransactionSource { get; set; }
    public List<ResourceChangeDto> Rewards { get; set; } = null!;

    /// <summary>For a tournament prize, the id of the tournament.</summary>
    public JsonElement? Meta { get; set; }

    /// <summary>
    /// One physical entry is enough; a null or empty list gives false.
    /// </summary>
    public bool HasPhysicalReward => Rewards?.Exists(reward => reward.IsPhysical) ?? false;
}
