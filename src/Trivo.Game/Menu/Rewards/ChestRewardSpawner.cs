namespace Trivo.Game.Menu;

public sealed record KeyValueObject<TKey, TValue>(TKey Key, TValue Value);

/// <summary>Flies a chest's contents out of it, one by one, each to its place in a layout.</summary>
public sealed class ChestRewardSpawner(
    Func<UserResourcePresenter> resourceItemTemplate, Func<Element> placeHolderTemplate, Node placeHolderParent,
    IReadOnlyList<KeyValueObject<ResourceItemDto, Node>> spawnPoints) : Component
{
    private const float FlightSeconds = 0.3f;

    /// <summary>Ends as soon as the last reward is on its way.</summary>
    public async Task Spawn(IReadOnlyList<ResourceChangeDto> rewards, ResourceItemDto chestType)
    {
        List<Node> placeHolders = [.. rewards.Select(_ => placeHolderParent.Add(placeHolderTemplate()).Node)];
        var spawnPoint = spawnPoints.First(pair => pair.Key == chestType).Value;
        placeHolderParent.UpdateLayout();
        foreach (var (index, reward) in rewards.Index())
        {
            if (index > 0)
                await DelayMilliseconds(200);
            var presenter = spawnPoint.Add(resourceItemTemplate().Scaled(0));
            presenter.Set(reward);
            presenter.MoveToWorld(placeHolders[index].WorldPosition, FlightSeconds).Eased(Ease.OutFlash);
            presenter.ScaleTo(1, FlightSeconds).Eased(Ease.OutFlash);
        }
    }
}
