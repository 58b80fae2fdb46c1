using Trivo.Engine.Content;

namespace AddressableToolkit;

/// <param name="DownloadSize">Bytes of the key in hand.</param>
public sealed record DownloadProgressData(int DownloadedItems, int TotalItems, long DownloadSize, long DownloadedBytes);

/// <summary>Carries a pass of the downloader, so that the pass ends with its scene.</summary>
public sealed class AssetDownloaderSceneHelper : Component;

/// <summary>Brings the queued packages onto the device, and then loads each of them once.</summary>
public sealed class AddressableAssetDownloader(params IReadOnlyList<AssetReference> loadAssetReferences)
{
    private const string LoadError = "مشکلی در هنگام لود فایل ها به وجود آمده است. لطفا دوباره تلاش کنید.";

    private readonly List<string> keysToDownload = [];
    private int downloadedItems, totalItems;

    /// <summary>Raised even when some packages or the catalogue failed: one broken picture must not keep everyone out of the game.</summary>
    public Signal OnDownloadsFinished { get; } = new();

    public Signal<float> OnDownloadProgress { get; } = new();

    public Signal<DownloadProgressData> OnDownloadProgressData { get; } = new();

    /// <summary>Carries a text for the player, about a package whose picture stands by until the menu fetches it again.</summary>
    public Signal<string> OnError { get; } = new();

    public float DownloadProgress { get; private set; }

    public void AddAssetToDownloadList(params IEnumerable<string> keys) => keysToDownload.AddRange(keys);

    public void AddAssetToDownloadList(params IEnumerable<AssetReference> assetReferences) =>
        keysToDownload.AddRange(assetReferences.Select(reference => reference.RuntimeKey));

    /// <summary>Lets go of what was queued before. A key that the server has since withdrawn must not fail every retry.</summary>
    public void ReleaseHandles()
    {
        keysToDownload.ForEach(AddressableHelper.Store.Release);
        keysToDownload.Clear();
    }

    public void DownloadAssets() => Run(Stage.Current.Scene.Add(new AssetDownloaderSceneHelper())).Forget();

    private async Task Run(Owner pass)
    {
        // Without a fresh catalogue the packages already on the device still serve, and the rest are skipped. Without any, no key
        // can even be sized, and one text says so.
        await pass.Owned(AddressableHelper.UpdateCatalogsAsync(
            onErrors: () => OnError.Raise("مشکلی در هنگام بررسی آپدیت ها به وجود آمده است. لطفا دوباره تلاش کنید.")));
        if (!AddressableHelper.Store.HasCatalog)
        {
            OnDownloadsFinished.Raise();
            return;
        }

        List<string> downloadQueue = [.. loadAssetReferences.Select(reference => reference.RuntimeKey), .. keysToDownload];
        HashSet<string> failedKeys = [];
        var hasHostFallenSilent = false;
        (downloadedItems, totalItems) = (0, downloadQueue.Count);
        foreach (var key in downloadQueue)
        {
            var (size, error) = failedKeys.Contains(key) ? (0, null) : await Fetch(key);

            // Told at once: the player need not sit through the same time-out for every other key first.
            if (error is not null && failedKeys.Add(key))
                OnError.Raise(error);
            downloadedItems++;
            Report(share: 0, size, size);
        }

        foreach (var key in downloadQueue.Except(failedKeys))
        {
            if (await pass.Owned(AddressableHelper.LoadAsync<Package>(key)) is null)
                OnError.Raise(LoadError);
        }

        OnDownloadsFinished.Raise();

        // The bytes that the key needed, and the text for the player when it cannot be had.
        async Task<(long Size, string? Error)> Fetch(string key)
        {
            if (SizeOf(key) is not { } size)
                return (0, "مشکلی در هنگام بررسی سایز دانلود به وجود آمده است. لطفا دوباره تلاش کنید.");
            if (size == 0)
                return (0, null);

            // A host that has fallen silent would keep every other download waiting as long; the menu asks again later.
            var failure = hasHostFallenSilent
                ? new ContentException($"Skipped '{key}': the content host has fallen silent.")
                : await Download(pass, key, size);
            if (failure is null)
                return (size, null);
            Log.Error(failure.Message);
            hasHostFallenSilent |= failure.IsSilence;
            return (size, LoadError);
        }
    }

    private static long? SizeOf(string key)
    {
        try
        {
            return AddressableHelper.GetDownloadSize(key);
        }
        catch (ContentException exception)
        {
            Log.Error(exception.Message);
            return null;
        }
    }

    /// <returns>Why the download failed, or null.</returns>
    private async Task<ContentException?> Download(Owner pass, string key, long size)
    {
        try
        {
            await pass.Owned(AddressableHelper.Store.DownloadAsync(key, share =>
            {
                if (pass.IsAlive && share < 1)
                    Report(share, size, (long)(share * size));
            }));
            return null;
        }
        catch (ContentException exception)
        {
            return exception;
        }
    }

    private void Report(float share, long size, long downloadedBytes)
    {
        DownloadProgress = (downloadedItems + share) / totalItems;
        OnDownloadProgressData.Raise(new(downloadedItems, totalItems, size, downloadedBytes));
        OnDownloadProgress.Raise(DownloadProgress);
    }
}
