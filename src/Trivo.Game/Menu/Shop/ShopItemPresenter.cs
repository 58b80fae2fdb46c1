namespace Trivo.Game.Menu;

/// <summary>What both kinds of tile show: a name, a picture and what the item holds.</summary>
public sealed class ShopItemPresenter(Label nameText, Image icon, ShopAssetManager shopAssetManager, UserResourcesSpawner contents)
    : Component
{
    public void Set(string name, string addressableKey, IEnumerable<ResourceChangeDto> resources)
    {
        nameText.Text = name;
        // The server may list an item that is newer than this version's pictures.
        icon.Sprite = shopAssetManager.Find(addressableKey) ?? Art.Box;
        contents.Spawn(resources);
    }
}
