/*
 * Drives a PackageStore against the fake server, a temporary folder and a clock that moves only
 * when told to. Start builds a store over the shared cache folder and loads the catalogue, which
 * must happen before a package is asked for; starting a second store plays the part of a restarted
 * game. SlowLine puts the response body in the test's hands, so that downloads can be held, cut
 * off or left to stall. Results are judged by the packages read, the files left on disk and the
 * number of requests the server counted.
 */
using System.IO.Pipelines;
using System.Net;
using Microsoft.Extensions.Time.Testing;
using Trivo.Engine.Content;
using static Trivo.Tests.Engine.Content.FakeContentServer;

namespace Trivo.Tests.Engine.Content;

public sealed class PackageStoreTests : IDisposable
{
    /// <summary>
    /// Has the 64 hex digits of a real hash, so that in the row using it the huge size is what is
    /// wrong.
    /// </summary>
    private const string Hash = "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";

    /// <summary>
    /// xUnit builds a new instance for each test case, so the folder, clock and server start afresh
    /// every time.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly FakeTimeProvider time = new();
    private readonly FakeContentServer server = new();
    private readonly byte[] chest = Zip(("package.json", """{"Color": "Blue"}"""u8.ToArray()), ("art.svg", [1, 2, 3]));

    public PackageStoreTests() => server.Zips["chest"] = chest;

    private enum Color { Red, Blue }

    /// <summary>
    /// Looks through the whole folder, not only the cache, so partial downloads and files written
    /// outside the cache show up too.
    /// </summary>
    private string[] Files => Directory.GetFiles(folder.Root, "*", SearchOption.AllDirectories);

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_package_is_downloaded_once_then_comes_from_memory_or_the_cache()
    {
        var store = await Start();
        Assert.Equal(chest.Length, store.GetDownloadSize("chest"));
        var package = await store.LoadAsync("chest");
        Assert.Equal(Color.Blue, package.Describe<Look>().Color);
        Assert.Equal([1, 2, 3], package.Read("art.svg"));
        Assert.Throws<ContentException>(() => package.Read("other.svg"));
        Assert.Throws<ContentException>(package.Describe<int[]>);

        var again = store.LoadAsync("chest");
        // Checked before awaiting: a task that is already complete shows that the package came
        // from memory.
        Assert.True(again.IsCompletedSuccessfully);
        Assert.Same(package, await again);
        store.Release("chest");
        Assert.NotSame(package, await store.LoadAsync("chest"));

        // A new store on the same folder has nothing in memory, so a size of 0 means the cached
        // file was found. The trailing slash must not matter to the address.
        var secondStart = await Start(Address + "/");
        Assert.Equal(0, secondStart.GetDownloadSize("chest"));
        await secondStart.DownloadAsync("chest");
        Assert.Equal(1, server.PackageRequests);
    }

    [Fact]
    public async Task Callers_share_a_slow_download_and_one_may_leave_it()
    {
        var store = await Start();
        var line = SlowLine();
        var progress = new List<float>();
        // Continuations run asynchronously so that the test does not go on inside the progress
        // callback that sets this.
        var halfway = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var leave = new CancellationTokenSource();
        // This caller starts the download and the others join it, so cancelling it must end its
        // own wait and not the transfer.
        var leaver = store.DownloadAsync("chest", _ => Assert.Fail("Progress after cancelling."), leave.Token);
        var loads = Task.WhenAll(store.LoadAsync("chest"), store.LoadAsync("chest"));
        var download = store.DownloadAsync("chest", share =>
        {
            // Longer than a stall in all, but never while waiting for the server.
            time.Advance(PackageStore.StallTimeout);
            progress.Add(share);
            halfway.TrySetResult();
        });

        await leave.CancelAsync();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => leaver);
        await line.WriteAsync(chest.AsMemory(..100));
        // Waiting for the first report keeps the two writes apart. Without it they could be read
        // as one, and progress would hold a single value.
        await halfway.Task;
        await line.WriteAsync(chest.AsMemory(100..));
        await line.CompleteAsync();
        await download;

        Assert.Equal([100f / chest.Length, 1], progress);
        Assert.Single((await loads).Distinct());
        Assert.Equal(1, server.PackageRequests);
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("unreachable")]
    [InlineData("short")]
    [InlineData("long")]
    [InlineData("altered")]
    [InlineData("dropped")]
    [InlineData("stalled")]
    public async Task A_broken_download_is_not_kept_and_can_be_tried_again(string fault)
    {
        // SlowLine must come before the switch, because "dropped" and "stalled" fall through to
        // the answer it has set.
        var store = await Start();
        var line = SlowLine();
        server.Answer = fault switch
        {
            "refused" => _ => new HttpResponseMessage(HttpStatusCode.ServiceUnavailable),
            "unreachable" => _ => throw new HttpRequestException(),
            "short" => zip => Ok(zip[..^1]),
            "long" => zip => Ok([.. zip, 0]),
            "altered" => zip => Ok([.. zip[..10], (byte)~zip[10], .. zip[11..]]),
            _ => server.Answer,
        };

        var load = store.LoadAsync("chest");
        if (fault == "dropped")
            await line.CompleteAsync(new IOException());
        if (fault == "stalled")
            time.Advance(PackageStore.StallTimeout);
        await Assert.ThrowsAsync<ContentException>(() => load);
        // Not even a partial file may remain, or a later start could take it for the package.
        Assert.Empty(Files);

        server.Answer = null;
        if (fault == "stalled")
        {
            // A load would not ask a host that has fallen silent.
            Assert.True(store.LoadAsync("chest").IsFaulted);
            await store.DownloadAsync("chest");
        }

        Assert.Equal("chest", (await store.LoadAsync("chest")).Key);
    }

    [Fact]
    public async Task Once_the_host_falls_silent_loads_fail_at_once_until_an_asked_download_hears_it_again()
    {
        server.Zips["other"] = Zip(("art.svg", [4]));
        var store = await Start();
        // Compares array references, which works because the server hands over the very array
        // stored in Zips. The chest gets a pipe nobody writes to, so its body never arrives.
        server.Answer = zip => zip == chest ? Ok(new Pipe().Reader.AsStream()) : Ok(zip);

        // A silence that began before an answer does not outlast it.
        var stalled = store.DownloadAsync("chest");
        // The other package arrives after the chest's request began, so the chest's timeout fails
        // that download without marking the host silent.
        await store.DownloadAsync("other");
        time.Advance(PackageStore.StallTimeout);
        Assert.True((await Assert.ThrowsAsync<ContentException>(() => stalled)).IsSilence);
        Assert.False(store.IsHostSilent);

        // This time nothing is heard between the request and the timeout, so the host counts as
        // silent from here on.
        stalled = store.DownloadAsync("chest");
        time.Advance(PackageStore.StallTimeout);
        await Assert.ThrowsAsync<ContentException>(() => stalled);
        var requests = server.PackageRequests;
        // Fetching the catalogue succeeds but does not lift the silence: the load below still
        // fails, and without a request. The other package loads because it is already cached.
        await store.UpdateCatalogAsync(Address);
        var load = store.LoadAsync("chest");
        Assert.True(load.IsFaulted && load.Exception.InnerException is ContentException { IsSilence: true });
        Assert.Equal(requests, server.PackageRequests);
        Assert.Equal([4], (await store.LoadAsync("other")).Read("art.svg"));

        server.Answer = null;
        await store.DownloadAsync("chest");
        Assert.False(store.IsHostSilent);
        Assert.Equal([1, 2, 3], (await store.LoadAsync("chest")).Read("art.svg"));
    }

    [Fact]
    public async Task Bombs_and_files_that_are_no_zip_are_refused()
    {
        // 33 MiB of zeros, used twice, unpacks to 66 MiB from a small zip. The catalogue gives
        // true hashes and sizes, so the contents alone are grounds for refusal.
        var zeros = new byte[33 << 20];
        server.Zips["large"] = Zip(("a", zeros), ("b", zeros));
        server.Zips["many"] = Zip([.. Enumerable.Range(0, 2000).Select(number => ($"{number}", Array.Empty<byte>()))]);
        server.Zips["junk"] = [1, 2, 3];
        var store = await Start();

        foreach (var key in new[] { "large", "many", "junk" })
            await Assert.ThrowsAsync<ContentException>(() => store.DownloadAsync(key));
        Assert.Empty(Files);
    }

    [Fact]
    public async Task A_damaged_cache_file_is_fetched_again_and_a_superseded_one_removed()
    {
        var store = await Start();
        await store.DownloadAsync("chest");
        // The same length as the real zip but all zeros, so comparing sizes would not find the
        // damage.
        File.WriteAllBytes(Files.Single(), new byte[chest.Length]);
        Assert.Equal(chest.Length, store.GetDownloadSize("chest"));
        await store.LoadAsync("chest");
        Assert.Equal(chest, File.ReadAllBytes(Files.Single()));

        // Only the superseded package may be removed from the cache folder; a file with a name
        // that is not a hash must survive the update.
        File.WriteAllText(folder["cache/notes.zip"], "not ours");
        server.Zips["chest"] = Zip(("art.svg", [9]));
        await store.UpdateCatalogAsync(Address);
        Assert.Equal([folder["cache/notes.zip"]], Files);
        Assert.Equal([9], (await store.LoadAsync("chest")).Read("art.svg"));
    }

    [Fact]
    public async Task Keys_and_file_names_never_become_paths()
    {
        // Both the key and the entry name try to climb out of the folder. The cached file is named
        // by its hash, so the single expected path proves neither was used.
        var zip = server.Zips["../out"] = Zip(("../escaped", [1]));
        var store = await Start();

        await store.LoadAsync("../out");

        Assert.Equal([folder[$"cache/{HashOf(zip)}.zip"]], Files);
        Assert.All(["", "unknown", null!], (string key) => Assert.Throws<ContentException>(() => store.GetDownloadSize(key)));
    }

    [Fact]
    public async Task A_cache_that_cannot_be_written_fails_the_download()
    {
        // A plain file where the cache folder belongs makes it impossible to create the folder.
        File.WriteAllText(folder["cache"], "in the way");
        var store = await Start();

        await Assert.ThrowsAsync<ContentException>(() => store.DownloadAsync("chest"));
    }

    /// <summary>
    /// A null json leaves the server's own catalogue in place, so in those rows the address is at
    /// fault; "elsewhere" is answered with a 404.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("file:///etc", null)]
    [InlineData("http://content.test/elsewhere", null)]
    [InlineData(Address, "<html>")]
    [InlineData(Address, "{}")]
    [InlineData(Address, """{"Packages": [null]}""")]
    [InlineData(Address, """{"Packages": [{"Key": "a", "Hash": "../save", "Size": 1}]}""")]
    [InlineData(Address, $$"""{"Packages": [{"Key": "a", "Hash": "{{Hash}}", "Size": 2000000000}]}""")]
    public async Task A_bad_catalogue_is_an_error_and_leaves_the_last_one_in_force(string address, string? json)
    {
        var store = await Start();
        await store.DownloadAsync("chest");
        server.CatalogOverride = json;

        await Assert.ThrowsAsync<ContentException>(() => store.UpdateCatalogAsync(address));

        // A size of 0 shows two things: the earlier catalogue still knows the key, and the cached
        // file was not removed.
        Assert.Equal(0, store.GetDownloadSize("chest"));
    }

    private async Task<PackageStore> Start(string address = Address)
    {
        var store = new PackageStore(new HttpClient(server), folder["cache"], time);
        await store.UpdateCatalogAsync(address);
        return store;
    }

    /// <summary>
    /// Replaces the server's Answer as a side effect. Every later package request gets the same
    /// pipe, so it serves one download; the body ends only when the returned writer is completed.
    /// </summary>
    private PipeWriter SlowLine()
    {
        var pipe = new Pipe();
        server.Answer = _ => Ok(pipe.Reader.AsStream());
        return pipe.Writer;
    }

    private sealed record Look(Color Color);
}
