/*
 * Shows and charges a price in one resource. The cost comes from Set or, on enable, from
 * CostVariable; Due passes it to the base class, which does the showing, the affordability check
 * and the payment.
 */
namespace Trivo.Game.Ui;

/// <summary>A price in one resource.</summary>
public sealed class Cost(
    UserResources userResources, UserResourcesAssets userResourcesAssets, UserResourcePresenter? resourcePresenter,
    MessageDialogDataEvent showMessageDialog)
    : Price(userResources, resourcePresenter)
{
    /// <summary>When given, the price is read from it on enable.</summary>
    public ResourceChangeDtoVariable? CostVariable { get; init; }

    public ResourceChangeDto? CostResource { get; private set; }

    /// <summary>
    /// Needs a cost to be present; ShowNotEnoughResource makes sure of that by refusing free prices
    /// first.
    /// </summary>
    public string NotEnoughResourceMessage => userResourcesAssets.NotEnoughMessage(CostResource!.ResourceItem);

    protected override ResourceChangeDto? Due => CostResource;

    public void Set(ResourceChangeDto? cost)
    {
        // A change of -50 is kept as 50, because the base class treats only amounts above zero as
        // something to pay.
        CostResource = cost?.AbsAmount();
        Show();
    }

    public void ShowNotEnoughResource()
    {
        if (IsFree)
            throw new InvalidOperationException("This cost is free, you should not call ShowNotEnoughMoney");
        showMessageDialog.Raise(MessageDialogData.NotEnoughResources(NotEnoughResourceMessage));
    }

    protected override void OnEnable()
    {
        // Read before the base call, which binds the display to the wallet.
        if (CostVariable is not null)
            CostResource = CostVariable.Value;
        base.OnEnable();
    }
}
