namespace Trivo.Game.Menu;

public sealed class ShopDialog : CanvasDialog;

/// <summary>The whole shop as one flat list.</summary>
public sealed class ShopMenuManager(Node shopContent, ShopShelves shelves) : Component
{
    protected override void Start()
    {
        shelves.SpawnFreeItems(shopContent);
        shelves.SpawnExchangeItems(shopContent);
    }
}
