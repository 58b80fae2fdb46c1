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

    /// <summary>Raised even when some packages failed: one broken picture must not keep everyone out of the game.</summary>
    public Signal OnDownloadsFinished { get; } = new();

    public Signal<float> OnDownloadProgress { get; } = new();

    public Signal<DownloadProgressData> OnDownloadProgressData { get; } = new();

    /// <summary>Carries a text for the player.</summary>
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
        var hasCatalog = true;
        await pass.Owned(AddressableHelper.UpdateCatalogsAsync(onErrors: () => hasCatalog = false));
        if (!hasCatalog)
        {
            OnError.Raise("مشکلی در هنگام بررسی آپدیت ها به وجود آمده است. لطفا دوباره تلاش کنید.");
            return;
        }

        List<string> downloadQueue = [.. loadAssetReferences.Select(reference => reference.RuntimeKey), .. keysToDownload];
        HashSet<string> failedKeys = [];
        (downloadedItems, totalItems) = (0, downloadQueue.Count);
        foreach (var key in downloadQueue)
        {
            if (SizeOf(key) is not { } size)
            {
                OnError.Raise("مشکلی در هنگام بررسی سایز دانلود به وجود آمده است. لطفا دوباره تلاش کنید.");
                return;
            }

            // Told at once: the player need not sit through the same time-out for every other key first.
            if (size > 0 && !await Download(pass, key, size) && failedKeys.Add(key))
                OnError.Raise(LoadError);

            downloadedItems++;
            Report(share: 0, size, size);
        }

        foreach (var key in downloadQueue.Except(failedKeys))
        {
            if (await pass.Owned(AddressableHelper.LoadAsync<Package>(key)) is null)
                OnError.Raise(LoadError);
        }

        OnDownloadsFinished.Raise();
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

    private async Task<bool> Download(Owner pass, string key, long size)
    {
        try
        {
            await pass.Owned(AddressableHelper.Store.DownloadAsync(key, share =>
            {
                if (pass.IsAlive && share < 1)
                    Report(share, size, (long)(share * size));
            }));
            return true;
        }
        catch (ContentException exception)
        {
            Log.Error(exception.Message);
            return false;
        }
    }

    private void Report(float share, long size, long downloadedBytes)
    {
        DownloadProgress = (downloadedItems + share) / totalItems;
        OnDownloadProgressData.Raise(new(downloadedItems, totalItems, size, downloadedBytes));
        OnDownloadProgress.Raise(DownloadProgress);
    }
}
