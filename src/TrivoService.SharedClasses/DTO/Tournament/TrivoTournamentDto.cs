/*
 * Describes one tournament: its dates, entry conditions, fee and prizes by rank. HasResumeGame and
 * NextFreePlayTime concern one player, so they sit beside values that describe the tournament
 * itself.
 */
using TrivoService.SharedClasses.DTO.Resource;

namespace TrivoService.SharedClasses.DTO.Tournament;

public sealed class TrivoTournamentDto
{
    /// <summary>-1 is the tutorial.</summary>
    public long Id { get; set; }

    public string Name { get; set; } = null!;
    public string AddressableKey { get; set; } = null!;
    /// <summary>
    /// The active and inactive dates are held apart from the start and finish, and nothing here
    /// enforces their order.
    /// </summary>
    public DateTimeOffset ActiveDate { get; set; }
    public DateTimeOffset StartDate { get; set; }
    public DateTimeOffset FinishDate { get; set; }
    public DateTimeOffset InactiveDate { get; set; }
    public int MinLevel { get; set; }
    public bool IsPinned { get; set; }
    public bool ShowInMenu { get; set; }
    /// <summary>
    /// A moment in time, whereas the cooldown is a length; either may be null.
    /// </summary>
    public DateTimeOffset? NextFreePlayTime { get; set; }

    /// <summary>Seconds between free entries.</summary>
    public int? FreePlayTimeCoolDown { get; set; }

    /// <summary>The first element is the fee shown and paid.</summary>
    public List<ResourceChangeDto> EntryFee { get; set; } = null!;

    public List<TrivoTournamentRankRewardDto> RankRewards { get; set; } = null!;
    public bool HasResumeGame { get; set; }
    public TrivoTournamentTypeDto TournamentType { get; set; }
}
