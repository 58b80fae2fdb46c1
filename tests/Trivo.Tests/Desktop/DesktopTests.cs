/*
 * Checks the desktop shell: fitting the canvas into a window, claiming a data folder, giving
 * servers their own folders and writing the log. xUnit builds a new instance for each case, so no
 * two share a temp folder.
 */
using System.Numerics;
using SkiaSharp;
using Trivo.Desktop;

namespace Trivo.Tests.Desktop;

public sealed class DesktopTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// The canvas keeps a 9:16 shape. At 1920 by 960 the height limits it to a width of 540,
    /// leaving (1920 - 540) / 2 = 690 at the left; at 270 by 1000 the width limits it to a height
    /// of 480, leaving 260 above.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540)]
    [InlineData(1920, 960, 690, 0, 540)]
    [InlineData(270, 1000, 0, 260, 270)]
    public void The_canvas_is_centred_in_any_window_and_the_pointer_finds_its_corner(int width, int height, int left, int top, int shown)
    {
        var viewport = new Viewport(new SKSizeI(width, height));
        Assert.Equal(SKRectI.Create(left, top, shown, shown * 16 / 9), viewport.Area);
        // The same canvas corner must result at each window size, so the pointer is scaled as well
        // as shifted.
        Assert.Equal(new Vector2(-540, 960), viewport.ToCanvas(new Vector2(left, top)));
    }

    [Fact]
    public void A_data_folder_serves_one_window_at_a_time()
    {
        // The second claim comes while the first is held and must fail; the claim after the block
        // shows that disposal frees the folder.
        using (DataFolder.Claim(temp["data"]))
            Assert.StartsWith("Another Trivo window", Assert.Throws<LaunchException>(() => DataFolder.Claim(temp["data"])).Message);
        DataFolder.Claim(temp["data"]).Dispose();

        File.WriteAllText(temp["file"], "");
        Assert.Contains("cannot be used", Assert.Throws<LaunchException>(() => DataFolder.Claim(temp["file"])).Message);
    }

    [Fact]
    public void Each_other_server_has_a_folder_of_its_own_inside_the_data_folder()
    {
        var own = new LaunchOptions("data", RendererChoice.Auto);
        // These differ in host, port or path, and the escaped slashes in the last must not lead
        // out of the servers folder.
        string[] routers = ["https://a.example", "https://a.example:8443", "https://b.example", "https://a.example/..%2F..%2Fx/y"];
        var folders = routers.Select(router => (own with { Router = new Uri(router) }).PlayerDirectory).ToHashSet();
        Assert.Equal(routers.Length, folders.Count);
        Assert.All(folders, folder => Assert.Equal(Path.Combine("data", "servers"), Path.GetDirectoryName(folder)));
        Assert.Equal("http://host:9000/content", (own with { Server = new Uri("http://host:9000") }).SettingsFor(null).ContentUrl);
    }

    [Fact]
    public void The_log_stays_small_private_and_whole_under_many_writers()
    {
        using (var log = new LogFile(temp["log"], maxBytes: 4096))
            Parallel.For(0, 2000, i => log.Info($"line {i}."));

        // The 2000 lines far exceed 4096 bytes, so the log must roll over and drop old lines. The
        // pattern below rejects a line torn or mixed by two writers.
        string[] files = [temp["log"], temp["log.old"]];
        Assert.Equal(files, Directory.GetFiles(temp.Root).Order());
        foreach (var file in files)
        {
            Assert.InRange(new FileInfo(file).Length, 1, 4096);
            Assert.All(File.ReadLines(file), line => Assert.Matches(@"^[\d :.-]+\[Info\] line \d+\.$", line));
            // File.GetUnixFileMode is not supported on Windows.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
    }
}
