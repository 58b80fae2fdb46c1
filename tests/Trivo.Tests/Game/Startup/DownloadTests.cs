/*
 * Runs the asset downloader and the lazily loaded pictures inside a simulated player session. The
 * download tests subscribe to the downloader's events, queue keys, start a pass and let simulated
 * time run before they read what was collected. The last test leaves the downloader aside and
 * checks how loaded pictures take their place among their siblings.
 */
using AddressableToolkit;
using Trivo.Engine.Drawing;
using Trivo.Engine.Scenes;
using Trivo.Engine.Widgets;
using Trivo.Game.Ui;
using Trivo.Tests.Journeys;

namespace Trivo.Tests.Game.Startup;

public sealed class DownloadTests
{
    [Fact]
    public void Progress_rises_key_by_key_and_what_is_cached_counts_at_once()
    {
        using var player = Player.Returning();
        var downloader = player.Assets.Downloader;
        List<DownloadProgressData> steps = [];
        List<float> progress = [];
        downloader.OnDownloadProgressData.Subscribe(steps.Add);
        downloader.OnDownloadProgress.Subscribe(progress.Add);
        player.Reaches(Scene.MainMenu);
        // A list equal to its own sorted copy has not fallen at any point, though equal neighbours
        // are allowed.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(1, progress[^1]);
        Assert.All(steps, step => Assert.InRange(step.DownloadedBytes, 1, step.DownloadSize));

        steps.Clear();
        downloader.ReleaseHandles();
        downloader.AddAssetToDownloadList("chest-wooden", "prize-coins");
        downloader.DownloadAssets();
        player.Wait(0.1);
        // Both keys have zero bytes left to fetch, yet each still moves the key count, from 1 of 2
        // to 2 of 2.
        Assert.Equal([new(1, 2, 0, 0), new(2, 2, 0, 0)], steps);
    }

    [Fact]
    public void A_key_that_cannot_be_sized_is_told_and_skipped_and_the_pass_still_finishes()
    {
        using var player = Player.InMenu();
        var downloader = player.Assets.Downloader;
        List<string> errors = [];
        List<float> progress = [];
        var finished = 0;
        downloader.OnError.Subscribe(errors.Add);
        downloader.OnDownloadProgress.Subscribe(progress.Add);
        downloader.OnDownloadsFinished.Subscribe(() => finished++);

        downloader.ReleaseHandles();
        downloader.AddAssetToDownloadList("no-such-key", "", "prize-coins");
        downloader.DownloadAssets();
        player.Wait(0.1);
        Assert.Equal(1, finished);
        Assert.Equal(2, errors.Count(error => error.Contains("سایز دانلود")));
        // The two keys that fail advance the progress like the good one, so three keys give thirds
        // and the pass ends at 1.
        Assert.Equal([1 / 3f, 2 / 3f, 1], progress);
    }

    [Fact]
    public void A_lazy_picture_takes_the_place_of_its_stand_by_which_stays_if_there_is_none()
    {
        using var player = Player.InMenu();
        var holder = Stage.Current.Scene.Add(new Node());
        var (replaced, kept) = (holder.Add(new Node().Sized(200).At(30, 40)), holder.Add(new Node()));
        holder.Also(new LazyLoadObjectWithKey(replaced, "prize-coins"), new LazyLoadAssetReference(kept, new("no-such-key")));
        player.Wait(0.1);

        // The picture must sit at index 0, where its stand-by was, and not be appended after the
        // other child.
        Assert.Equal([holder.Children[0], kept], holder.Children);
        Assert.Same(player.Awaits(AddressableHelper.LoadAsync<Sprite>("prize-coins")), holder.Children[0].Get<Image>()!.Sprite);
        Assert.Equal((replaced.Position, replaced.Size), (holder.Children[0].Position, holder.Children[0].Size));
        Assert.Null(player.Awaits(AddressableHelper.LoadAsync<Sprite>("chest-wooden")));
    }
}
