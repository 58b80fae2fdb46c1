/*
 * Ties a rank to its list of rewards, so one rank can earn several. Each reward wraps a resource
 * change with a title and an addressable key.
 */
using TrivoService.SharedClasses.DTO.Resource;

namespace TrivoService.SharedClasses.DTO.Tournament;

public sealed class TrivoTournamentRankRewardDto
{
    public int Rank { get; set; }
    public List<TrivoTournamentRewardDto> Rewards { get; set; } = null!;
}

public sealed class TrivoTournamentRewardDto
{
    public ResourceChangeDto ResourceChange { get; set; } = null!;
    public string AddressableKey { get; set; } = null!;
    public string Title { get; set; } = null!;
}
