namespace Trivo.Game.Ui;

/// <summary>What both kinds of price share: they show themselves, follow the wallet and take from it.</summary>
public abstract class Price(UserResources userResources, UserResourcePresenter? resourcePresenter) : Component
{
    public IReadOnlyList<Element> ActivateIfFree { get; init; } = [];

    public IReadOnlyList<Element> ActivateIfNotFree { get; init; } = [];

    public bool IsFree => Due is not { Amount: > 0 };

    public bool CanAfford => IsFree || CanPay(Due!);

    /// <summary>What would be paid now.</summary>
    protected abstract ResourceChangeDto? Due { get; }

    public void Pay()
    {
        if (!IsFree && CanAfford)
            userResources.SubtractResource(Due!.ResourceItem, Due.Amount);
    }

    protected bool CanPay(ResourceChangeDto cost) => userResources.HasEnoughResources(cost);

    protected override void OnEnable() => userResources.Bind(Enablement, Show);

    protected void Show()
    {
        if (!IsFree)
            resourcePresenter?.Set(Due);
        ActivateIfFree.SetActive(IsFree);
        ActivateIfNotFree.SetActive(!IsFree);
    }
}
