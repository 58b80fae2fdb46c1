namespace Trivo.Game.Ui;

/// <summary>The themed pieces that show the player's things: counters, prices, rewards and avatars.</summary>
public sealed class BoundViews(
    UserResources userResources, UserResourcesAssets resources, AvatarIcons avatarIcons, MessageDialogDataEvent showMessageDialog)
{
    /// <summary>A round portrait in a white ring.</summary>
    public AvatarPresenter Avatar(float size)
    {
        var portrait = new Image(AvatarPresenter.Unknown).Fill(size * 0.045f);
        return new Image(new Box(SKColors.White, size / 2)).Sized(size).Holding(portrait).With(new AvatarPresenter(avatarIcons, portrait));
    }

    /// <summary>The wallet's amount of one kind, for a top bar.</summary>
    /// <param name="icon">Where the kind's fly-in should land.</param>
    public Element Counter(ResourceItemDto kind, out Image icon, float width = 270)
    {
        var amount = Theme.Number().Fill(20, 0, 92, 0);
        icon = Theme.Icon(resources.GetIcon(kind), 100).On(Anchor.Right, -40);
        return Group(Theme.Pill(width, 76), amount, icon).Sized(width, 96).Also(new UpdateResourceValue(amount, kind, userResources))
            .Named($"{kind}Counter");
    }

    /// <summary>A prize: its picture above its amount.</summary>
    public UserResourcePresenter Reward(float size = 200)
    {
        var icon = Theme.Icon(null, size * 0.72f).At(Anchor.Top);
        // A chest's or a parcel's name shrinks on one line under the picture, as wrapping would cover it. The pill reaches a little
        // into the gap between prizes, so that the longest name still reads above the type floor.
        var count = Theme.Number(size: size * 0.22f).Fill(6, 0, 6, 0);
        var pill = Theme.Pill(size + 12, size * 0.32f).At(Anchor.Bottom).Holding(count);
        return Group(icon, pill).Sized(size, size * 1.08f)
            .With(new UserResourcePresenter(resources, count, icon));
    }

    /// <summary>Rows of prizes that pop in as they are spawned.</summary>
    public UserResourcesSpawner Rewards(float size = 190, int columns = 4)
    {
        var grid = Grid(columns, new Vector2(size, size * 1.08f), new Vector2(20));
        return grid.With(new UserResourcesSpawner(() => Reward(size).Appearing(), grid.Node));
    }

    /// <summary>A price on a dark pill, which reads "free" when there is nothing to pay.</summary>
    public Cost Price(float width = 170, float height = 60)
    {
        var (pill, presenter, free) = PricePill(width, height);
        return pill.With(
            new Cost(userResources, resources, presenter, showMessageDialog) { ActivateIfFree = [free], ActivateIfNotFree = [presenter] });
    }

    /// <inheritdoc cref="Price"/>
    public CostPriorityList Prices(HandleResourceNotEnough notEnough, float width = 170, float height = 60)
    {
        var (pill, presenter, free) = PricePill(width, height);
        return pill.With(
            new CostPriorityList(userResources, presenter, notEnough) { ActivateIfFree = [free], ActivateIfNotFree = [presenter] });
    }

    private (Image Pill, UserResourcePresenter Presenter, Label Free) PricePill(float width, float height)
    {
        var icon = Theme.Icon(null, height * 0.86f);
        var amount = Theme.Number(size: height * 0.6f).NoWiderThan(width - height * 1.3f);
        var presenter = Row(height * 0.14f, icon, amount).With(new UserResourcePresenter(resources, amount, icon));
        var free = Theme.Number("رایگان", height * 0.56f).Fill(10, 0, 10, 0);
        return (Theme.Pill(width, height).Holding(presenter, free), presenter, free);
    }
}
