/*
 * Loads a package's picture and swaps it in for a stand-by element, on start or on request. The
 * two sealed variants differ in how they name the package: by plain key or by asset reference.
 */
namespace AddressableToolkit;

/// <summary>Puts a package's picture in the place of a stand-by object, which stays if the picture cannot be loaded.</summary>
public abstract class LazyLoad(Element objectToReplace, string key) : Component
{
    public bool LoadOnStart { get; init; } = true;

    public Task Load() => Load(key);

    /// <summary>
    /// The field moves on to the new element, so a later load replaces that one and not the
    /// destroyed stand-by.
    /// </summary>
    public void ReplaceObject(Func<Element> template) => objectToReplace = AddressableHelper.InstantiateInPlace(template, objectToReplace);

    protected override void Start()
    {
        if (LoadOnStart)
            Load().Forget();
    }

    protected async Task Load(string packageKey)
    {
        // The template runs before the old element is destroyed, so its width and height can still
        // be read.
        if (await Owned(AddressableHelper.LoadAsync<Sprite>(packageKey)) is { } picture)
            ReplaceObject(() => new Image(picture).Sized(objectToReplace.Node.Width, objectToReplace.Node.Height));
    }
}

public sealed class LazyLoadObjectWithKey(Element objectToReplace, string key) : LazyLoad(objectToReplace, key);

public sealed class LazyLoadAssetReference(Element objectToReplace, AssetReference reference)
    : LazyLoad(objectToReplace, reference.RuntimeKey)
{
    public Task Load(AssetReference assetReference) => Load(assetReference.RuntimeKey);

    protected override void Start()
    {
        Log.Info("Start");
        base.Start();
    }
}
