using System.Collections.Concurrent;

namespace Trivo.Engine.Content;

/// <summary>Downloadable packages by key: from memory, else from the cache on disk, else over HTTP. Call it from the frame loop.</summary>
/// <remarks>
/// Every failure is a <see cref="ContentException"/>. Cancelling ends the caller's wait, not the shared download. Once the host has
/// fallen silent, a load that would have to download fails at once, until a download that is asked for explicitly hears it again.
/// </remarks>
public sealed class PackageStore(HttpClient http, string cacheDirectory, TimeProvider? time = null)
{
    /// <summary>How long a server may send nothing before the download fails.</summary>
    public static readonly TimeSpan StallTimeout = TimeSpan.FromSeconds(20);

    private readonly Downloader downloader = new(http, time ?? TimeProvider.System);
    private readonly PackageCache cache = new(cacheDirectory);
    private readonly ConcurrentDictionary<CatalogEntry, Package> loaded = [];
    private readonly ConcurrentDictionary<CatalogEntry, Download> downloads = [];
    private Catalog catalog = new();

    // Counts the answers heard, so that a silence which began before one of them does not outlast it.
    private int answers;

    /// <summary>Whether a catalogue has been read in this run.</summary>
    public bool HasCatalog { get; private set; }

    /// <summary>A fetch fell silent, and no package download has been answered since it began.</summary>
    public bool IsHostSilent { get; private set; }

    /// <summary>Fetches the catalogue and drops what it no longer lists. After a failure the previous one still holds.</summary>
    public async Task UpdateCatalogAsync(string baseUrl, CancellationToken ct = default)
    {
        if (!Uri.TryCreate($"{baseUrl?.TrimEnd('/')}/catalog.json", UriKind.Absolute, out var address) ||
            address.Scheme is not ("http" or "https"))
            throw new ContentException($"'{baseUrl}' is not a content address.");

        var heard = answers;
        byte[] json;
        try
        {
            json = await downloader.GetAsync(address, Catalog.MaxBytes, received: null, ct);
        }
        catch (ContentException error) when (error.IsSilence)
        {
            IsHostSilent |= heard == answers;
            throw;
        }

        // It does not end a silence: packages may stall where the catalogue does not.
        catalog = Catalog.Parse(json, address);
        HasCatalog = true;
        cache.KeepOnly(catalog.Entries);
        Unload(entry => !catalog.Entries.Contains(entry));

        // The host has just answered, so nobody should be made to wait on a download that stalled before it did.
        downloads.Clear();
    }

    /// <summary>The bytes still to fetch: 0 when the package is cached and intact.</summary>
    public long GetDownloadSize(string key)
    {
        var entry = catalog.Find(key);
        return cache.Read(entry) is null ? entry.Size : 0;
    }

    /// <summary>Whether the catalogue lists the package and the cache lacks it.</summary>
    public bool Lacks(string key) => catalog.TryFind(key) is { } entry && cache.Read(entry) is null;

    /// <summary>
    /// Sees to it that the package is in the cache, asking the host even when it has fallen silent. Progress rises to 1, which it
    /// reaches only on success.
    /// </summary>
    public async Task DownloadAsync(string key, Action<float>? progress = null, CancellationToken ct = default)
    {
        ct.ThrowIfCancellationRequested();
        var entry = catalog.Find(key);
        if (cache.Read(entry) is null)
            await JoinDownloadAsync(entry, progress, ct);
        progress?.Invoke(1);
    }

    /// <summary>
    /// The package, downloaded if need be, then kept in memory until released. Only a download makes it wait, and none is tried
    /// while the host is silent: whoever shows the package has a stand-by, and should not hold it up for the whole stall again.
    /// </summary>
    public async Task<Package> LoadAsync(string key, CancellationToken ct = default)
    {
        ct.ThrowIfCancellationRequested();
        var entry = catalog.Find(key);
        if (loaded.TryGetValue(entry, out var package))
            return package;

        if (cache.Read(entry) is { } zip)
            package = Package.Unpack(key, zip);
        else if (IsHostSilent)
            throw new ContentException($"'{key}' is not asked for: the content host has fallen silent.") { IsSilence = true };
        else
            package = await JoinDownloadAsync(entry, progress: null, ct);
        return loaded.GetOrAdd(entry, package);
    }

    /// <summary>Lets go of the package in memory; it stays in the cache.</summary>
    public void Release(string key) => Unload(entry => entry.Key == key);

    private void Unload(Func<CatalogEntry, bool> which)
    {
        foreach (var entry in loaded.Keys.Where(which))
            loaded.TryRemove(entry, out _);
    }

    private async Task<Package> JoinDownloadAsync(CatalogEntry entry, Action<float>? progress, CancellationToken ct)
    {
        var fresh = new Download();
        var download = downloads.GetOrAdd(entry, fresh);
        download.Progressed += Report;
        try
        {
            if (download == fresh)
                _ = RunAsync(entry, download);
            return await download.Outcome.Task.WaitAsync(ct);
        }
        finally
        {
            download.Progressed -= Report;
        }

        void Report(float share)
        {
            if (share < 1 && !ct.IsCancellationRequested)
                progress?.Invoke(share);
        }
    }

    private async Task RunAsync(CatalogEntry entry, Download download)
    {
        var heard = answers;
        var fetch = FetchAsync(entry, download);
        await ((Task)fetch).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        if (fetch.Exception?.InnerException is ContentException { IsSilence: true })
        {
            IsHostSilent |= heard == answers;
        }
        else
        {
            answers++;
            IsHostSilent = false;
        }

        // Forgotten before anyone hears of it, so that a retry starts afresh.
        downloads.TryRemove(KeyValuePair.Create(entry, download));
        download.Outcome.SetFromTask(fetch);

        // Marks a failure as seen, in case everyone who waited has cancelled.
        _ = download.Outcome.Task.Exception;
    }

    private async Task<Package> FetchAsync(CatalogEntry entry, Download download)
    {
        var zip = await downloader.GetAsync(entry.Address, entry.Size, bytes => download.Report((float)bytes / entry.Size), default);
        if (!entry.Matches(zip))
            throw new ContentException($"The download of '{entry.Key}' does not match the catalogue.");

        var package = Package.Unpack(entry.Key, zip);
        cache.Write(entry, zip);
        return package;
    }

    private sealed class Download
    {
        public event Action<float>? Progressed;

        public TaskCompletionSource<Package> Outcome { get; } = new();

        public void Report(float share) => Progressed?.Invoke(share);
    }
}
