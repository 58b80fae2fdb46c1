namespace Trivo.Game.Menu;

/// <summary>A chest on screen.</summary>
public sealed class Chest(ChestAnimation chestAnimation) : Component
{
    public Signal OnChestIdle { get; } = new();

    public Signal OnChestOpened { get; } = new();

    public void Show() => chestAnimation.Show().Forget();

    public void Shake() => chestAnimation.Shake();

    public void StopShaking() => chestAnimation.Idle();

    public void Open() => chestAnimation.Open();

    public void RaiseOnChestIdle() => OnChestIdle.Raise();

    public void RaiseOnChestOpened() => OnChestOpened.Raise();
}

/// <summary>A place of its own for showing a chest, outside any dialog.</summary>
public sealed class ChestCamera(Node spawnPoint) : Component
{
    public Node SpawnPoint => spawnPoint;
}
