namespace Trivo.Game.Core;

public sealed record AssetMap<TKey, TValue>(TKey Key, TValue Asset);

/// <summary>An authored table from key to asset, in which the first match wins.</summary>
public abstract class AssetManager<TKey, TValue>(IReadOnlyList<AssetMap<TKey, TValue>> assetMaps) where TValue : class
{
    public TValue Get(TKey key) => Find(key) ?? throw new KeyNotFoundException($"Asset with key {key} not found");

    public TValue? Find(TKey key) => assetMaps.FirstOrDefault(map => EqualityComparer<TKey>.Default.Equals(map.Key, key))?.Asset;
}

public sealed class ShopAssetManager(IReadOnlyList<AssetMap<string, Sprite>> assetMaps) : AssetManager<string, Sprite>(assetMaps);
