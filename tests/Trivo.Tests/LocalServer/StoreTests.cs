using System.Runtime.Versioning;
using Trivo.LocalServer;
using Trivo.LocalServer.Storage;

namespace Trivo.Tests.LocalServer;

public sealed class StoreTests
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public async Task The_database_and_its_journals_are_the_owners_alone_also_in_a_folder_that_was_there()
    {
        using var folder = new TempFolder();
        File.SetUnixFileMode(folder.Root, (UnixFileMode)0b111_101_101);
        File.WriteAllBytes(folder["server.db-shm"], []);
        File.SetUnixFileMode(folder["server.db-shm"], (UnixFileMode)0b110_100_100);

        await using var host = await LocalServerHost.StartAsync(new() { DataDirectory = folder.Root });
        var bot = await Bot.Connect(host);
        await bot.Ask<string>("User/Register", new TrivoService.SharedClasses.DTO.User.RegisterDto { DeviceId = "device" });

        string[] files = ["server.db", "server.db-wal", "server.db-shm"];
        Assert.All(files, file => Assert.Equal(OwnerOnly, File.GetUnixFileMode(folder[file])));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("cut in half")]
    public async Task A_damaged_database_stops_the_start_with_its_name(string damage)
    {
        using var folder = new TempFolder();
        var path = folder["server.db"];
        await using (var host = await LocalServerHost.StartAsync(new() { DataDirectory = folder.Root }))
        {
            var probe = new ServerProbe(host);
            for (var player = 0; player < 300; player++)
                probe.CreatePlayer();
        }

        if (damage == "garbage")
            File.WriteAllBytes(path, [.. Enumerable.Range(0, 9000).Select(index => (byte)(index * 7919))]);
        else
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..(int)(new FileInfo(path).Length / 2)]);

        var error = await Assert.ThrowsAsync<DamagedDataException>(() => LocalServerHost.StartAsync(new() { DataDirectory = folder.Root }));
        Assert.Equal(path, error.DataPath);
        Assert.Contains(path, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }
}
