using System.Runtime.CompilerServices;
using Trivo.Engine.Content;

namespace AddressableToolkit;

/// <summary>An authored pointer to a downloadable package.</summary>
public sealed record AssetReference(string RuntimeKey);

/// <summary>Downloadable content by key. A package is loaded as itself, or as the <see cref="Sprite"/> that it describes.</summary>
public static class AddressableHelper
{
    internal static PackageStore Store => Content.Store ?? throw new InvalidOperationException("Downloadable content is not set up.");

    private static Loaded Content => Runtime.Slot<Loaded>();

    public static void Initialize(PackageStore store) => Content.Store = store;

    public static async Task UpdateCatalogsAsync(Action? onErrors = null)
    {
        try
        {
            await Store.UpdateCatalogAsync(StaticVariables.AddressableUrl);
        }
        catch (ContentException exception)
        {
            Log.Error("Failed to update catalogs: " + exception.Message);
            onErrors?.Invoke();
        }
    }

    /// <summary>
    /// Asks again for what the device lacks, even of a host that has fallen silent: a fresh catalogue first, then each package until
    /// one falls silent. Failures are only logged, since whoever shows the packages has a stand-by for them.
    /// </summary>
    /// <returns>How many packages came.</returns>
    public static async Task<int> FetchMissingAsync(IEnumerable<string> keys)
    {
        var (store, wanted) = (Store, keys.Distinct().ToList());
        if (store.HasCatalog && !wanted.Any(store.Lacks))
            return 0;
        try
        {
            await store.UpdateCatalogAsync(StaticVariables.AddressableUrl);
        }
        catch (ContentException exception)
        {
            Log.Error("Failed to update catalogs: " + exception.Message);
            if (exception.IsSilence || !store.HasCatalog)
                return 0;
        }

        var fetched = 0;
        foreach (var key in wanted.Where(store.Lacks))
        {
            try
            {
                await store.DownloadAsync(key);
                fetched++;
            }
            catch (ContentException exception)
            {
                Log.Error(exception.Message);
                if (exception.IsSilence)
                    break;
            }
        }

        return fetched;
    }

    /// <exception cref="ContentException">A key is not in the catalogue.</exception>
    public static long GetDownloadSize(params IEnumerable<string> keys) => keys.Distinct().Sum(Store.GetDownloadSize);

    /// <summary>Null when it cannot be loaded.</summary>
    public static async Task<T?> LoadAsync<T>(string key) where T : class
    {
        try
        {
            var package = await Store.LoadAsync(key);
            return package as T ?? package.GetPicture(package.Describe<Description>().Picture) as T;
        }
        catch (ContentException exception)
        {
            Log.Error(exception.Message);
            return null;
        }
    }

    /// <inheritdoc cref="LoadAsync{T}(string)"/>
    public static Task<T?> LoadAsync<T>(AssetReference assetReference) where T : class => LoadAsync<T>(assetReference.RuntimeKey);

    public static async Task<List<T>> LoadAssetsAsync<T>(IEnumerable<string> keys) where T : class =>
        [.. (await Task.WhenAll(keys.Distinct().Select(LoadAsync<T>))).OfType<T>()];

    /// <summary>One of the package's pictures, parsed only once.</summary>
    /// <exception cref="ContentException">The file is missing or is no picture.</exception>
    public static Picture GetPicture(this Package package, string fileName)
    {
        var pictures = Content.Pictures.GetOrCreateValue(package);
        try
        {
            return pictures.GetValueOrDefault(fileName ?? "")
                ?? (pictures[fileName ?? ""] = Picture.FromSvg($"{package.Key}/{fileName}", package.Read(fileName!)));
        }
        catch (InvalidDataException exception)
        {
            throw new ContentException(exception.Message, exception);
        }
    }

    public static T InstantiateInPlace<T>(Func<T> template, Element oldObject) where T : Element => ReplaceObject(oldObject, template());

    public static T ReplaceObject<T>(Element oldObject, T newObject) where T : Element
    {
        var (old, node) = (oldObject.Node, newObject.Node);
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (old.AnchorMin, old.AnchorMax, old.Pivot);
        (node.Position, node.Rotation, node.Scale) = (old.Position, old.Rotation, old.Scale);
        node.SetParent(old.Parent);
        node.SiblingIndex = old.SiblingIndex + 1;
        old.Destroy();
        return newObject;
    }

    private sealed record Description(string Picture);

    private sealed class Loaded
    {
        public PackageStore? Store { get; set; }

        public ConditionalWeakTable<Package, Dictionary<string, Picture>> Pictures { get; } = [];
    }
}
