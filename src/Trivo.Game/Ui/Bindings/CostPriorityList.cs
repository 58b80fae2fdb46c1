namespace Trivo.Game.Ui;

/// <summary>Several prices, of which the first that the wallet can pay is the one shown and paid.</summary>
public sealed class CostPriorityList(
    UserResources userResources, UserResourcePresenter? resourcePresenter, HandleResourceNotEnough handleResourceNotEnough)
    : Price(userResources, resourcePresenter)
{
    public List<ResourceChangeDto> CostResourceChangePriority { get; } = [];

    protected override ResourceChangeDto? Due =>
        CostResourceChangePriority.Exists(cost => cost.Amount > 0) ? GetResourceChangeNeeded() : null;

    /// <summary>Appends; repeating the same list does not change which price comes first.</summary>
    public void Set(IEnumerable<ResourceChangeDto> costs)
    {
        CostResourceChangePriority.AddRange(costs.Select(cost => cost.AbsAmount()));
        Show();
    }

    /// <summary>The first price that can be paid, or else the last.</summary>
    public ResourceChangeDto GetResourceChangeNeeded() => CostResourceChangePriority.Find(CanPay) ?? CostResourceChangePriority[^1];

    public void HandleNotEnoughResource() => handleResourceNotEnough.Handle(GetResourceChangeNeeded());
}
