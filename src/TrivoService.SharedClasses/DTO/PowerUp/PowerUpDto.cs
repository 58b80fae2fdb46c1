using TrivoService.SharedClasses.DTO.Resource;

namespace TrivoService.SharedClasses.DTO.PowerUp;

public sealed class PowerUpDto
{
    public long Id { get; set; }
    public PowerUpTypeDto PowerUpTypeDto { get; set; }

    /// <summary>The prices that can pay for one use, in order of preference.</summary>
    public List<ResourceChangeDto> CostResourceChangePriority { get; set; } = [];

    public ResourceChangeDto? BuyContent { get; set; }
    public ResourceChangeDto? BuyCost { get; set; }
}
