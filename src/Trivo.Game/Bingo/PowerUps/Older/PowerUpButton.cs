/*
 * Gives the older buttons their price list and the first price that can be paid, both read afresh
 * from the offer and the player's resources.
 */
namespace GamePlay.BingoGamePlay.PowerUp;

/// <summary>The older family of buttons, each of which works out its own price.</summary>
public abstract class PowerUpButton(PowerUpTypeDto powerUpType, Button selectPowerUpButton, PowerUpContext context)
    : PowerUpControl(powerUpType, selectPowerUpButton, context)
{
    public UpdateResourceValue? PowerUpCount { get; init; }

    protected IReadOnlyList<ResourceChangeDto> Prices => PowerUpDto?.CostResourceChangePriority ?? [];

    /// <summary>
    /// Prices are tried in listed order, so an earlier one wins. The result has a positive amount
    /// (-50 becomes 50), or is null when none can be paid.
    /// </summary>
    protected ResourceChangeDto? FirstAffordablePrice => Prices.FirstOrDefault(Context.UserResources.HasEnoughResources)?.AbsAmount();

    protected override void Start() => PowerUpCount?.ChangeResourceType(PowerUpType.GetResourceItemDto());
}
