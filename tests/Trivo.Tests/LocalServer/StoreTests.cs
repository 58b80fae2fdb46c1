/*
 * Tests how the server keeps its SQLite database and what it reports when the data cannot be used.
 * Most tests start a host on a temporary folder, stop it, spoil a file, a folder or a row, and
 * start again on the same folder. Trouble must surface as a DataTroubleException that names its
 * kind and the path, thrown by the start or, for a single bad row, passed to OnError. The others
 * check file permissions, the sorting of database errors and the cost of registering beside many
 * accounts.
 */
using System.Collections.Concurrent;
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;
using Trivo.LocalServer;
using Trivo.LocalServer.Storage;
using TrivoService.SharedClasses.DTO.User;

namespace Trivo.Tests.LocalServer;

public sealed class StoreTests
{
    /// <summary>
    /// Read and write for the owner and nothing for the group or others, 600 in octal.
    /// </summary>
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Marked as not for Windows, where Unix file modes cannot be set.
    /// </summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public async Task The_database_and_its_journals_are_the_owners_alone_also_in_a_folder_that_was_there()
    {
        using var folder = new TempFolder();
        // Mode 755, a folder that others may enter and read, so the files cannot rely on it for
        // protection.
        File.SetUnixFileMode(folder.Root, (UnixFileMode)0b111_101_101);
        File.WriteAllBytes(folder["server.db-shm"], []);
        // A leftover that others may read (644). SQLite reuses an existing file with the mode it
        // has, so the server must tighten this one itself.
        File.SetUnixFileMode(folder["server.db-shm"], (UnixFileMode)0b110_100_100);

        await using var host = await LocalServerHost.StartAsync(new() { DataDirectory = folder.Root });
        var bot = await Bot.Connect(host);
        // Writes to the database, so that the journals are in use. The host stays open while the
        // modes are read, because SQLite removes both journals on a clean close.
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
            // Enough players to fill many pages, so that half the file really lacks data. The
            // block closes the host before the file is touched.
            var probe = new ServerProbe(host);
            for (var player = 0; player < 300; player++)
                probe.CreatePlayer();
        }

        // Garbage lacks the header by which SQLite knows its files. A file cut in half keeps it,
        // so that damage shows only when the server looks further than the header.
        if (damage == "garbage")
            File.WriteAllBytes(path, [.. Enumerable.Range(0, 9000).Select(index => (byte)(index * 7919))]);
        else
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..(int)(new FileInfo(path).Length / 2)]);

        var error = await Assert.ThrowsAsync<DataTroubleException>(() => LocalServerHost.StartAsync(new() { DataDirectory = folder.Root }));
        Assert.Equal((DataTrouble.Damaged, path), (error.Trouble, error.DataPath));
        Assert.Contains(path, error.Message);
        // One line, so that the message can be shown or logged whole.
        Assert.DoesNotContain('\n', error.Message);
    }

    [Theory]
    [InlineData("server.db-wal", "server.db-wal")]
    [InlineData("server.db", "server.db")]
    [InlineData("", "")]
    public async Task A_journal_or_folder_that_cannot_be_written_is_named_and_not_called_damaged(string inTheWay, string named)
    {
        using var parent = new TempFolder();
        var folder = parent["server"];
        // A full start and stop leaves a sound database, so what is put in the way below is the
        // only trouble.
        await (await LocalServerHost.StartAsync(new() { DataDirectory = folder })).DisposeAsync();
        // A folder where a file should be cannot be opened for writing, even by a user whom no permission stops.
        if (inTheWay == "")
        {
            // Here a file takes the place of the folder itself, so nothing can be created inside
            // it.
            Directory.Delete(folder, recursive: true);
            File.WriteAllText(folder, "");
        }
        else
        {
            // Does nothing when the file is missing, as the journal usually is after a clean stop.
            File.Delete(Path.Combine(folder, inTheWay));
            Directory.CreateDirectory(Path.Combine(folder, inTheWay));
        }

        var error = await Assert.ThrowsAsync<DataTroubleException>(() => LocalServerHost.StartAsync(new() { DataDirectory = folder }));
        Assert.Equal((DataTrouble.Unwritable, Path.Combine(folder, named).TrimEnd('/')), (error.Trouble, error.DataPath));
        // The data itself may be whole, and a user told otherwise might throw it away.
        Assert.DoesNotContain("damaged", error.Message);
    }

    /// <summary>
    /// The numbers are SQLite's result codes: 11 and 26 for a corrupt file or one that is no
    /// database, 13 for a full disk, 8, 14 and 3 for a read-only, unopenable or forbidden file. The
    /// general error 1 and the broken constraint 19 say nothing about the files, so they get no
    /// diagnosis.
    /// </summary>
    [Theory]
    [InlineData(11, DataTrouble.Damaged)]
    [InlineData(26, DataTrouble.Damaged)]
    [InlineData(13, DataTrouble.Full)]
    [InlineData(8, DataTrouble.Unwritable)]
    [InlineData(14, DataTrouble.Unwritable)]
    [InlineData(3, DataTrouble.Unwritable)]
    [InlineData(1, null)]
    [InlineData(19, null)]
    public void Each_failure_of_the_database_is_told_for_what_it_is(int code, DataTrouble? trouble)
    {
        using var folder = new TempFolder();
        var told = DataTroubleException.Diagnose(new SqliteException("failed", code), folder.Root, folder["server.db"]);
        Assert.Equal(trouble, told?.Trouble);

        // A full disk may also show as a plain IOException, with 28 as the system's code. It is
        // told with the folder as its path, not the database.
        var full = DataTroubleException.Diagnose(new IOException("No space left on device", 28), folder.Root, folder["server.db"]);
        Assert.Equal((DataTrouble.Full, folder.Root), (full?.Trouble, full?.DataPath));
    }

    [Fact]
    public async Task A_damaged_row_in_a_sound_database_is_told_as_damaged_data_and_harms_no_other_player()
    {
        using var folder = new TempFolder();
        var faults = new ConcurrentQueue<Exception>();
        var options = new LocalServerOptions { DataDirectory = folder.Root, OnError = faults.Enqueue };
        string damaged, sound;
        // The order matters: the account made first gets the lowest id, which is the one spoiled
        // below.
        await using (var host = await LocalServerHost.StartAsync(options))
            (damaged, sound) = (new ServerProbe(host).CreatePlayer().Token, new ServerProbe(host).CreatePlayer().Token);

        // Without pooling, closing the connection really lets go of the file before the server
        // opens it again.
        using (var connection = new SqliteConnection($"Data Source={folder["server.db"]};Pooling=false"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // Cuts the stored document to 100 characters. To SQLite the row and the file stay
            // valid, so the next start succeeds and the damage shows only when the player is
            // loaded.
            command.CommandText = "UPDATE players SET document = substr(document, 1, 100) WHERE id = (SELECT min(id) FROM players)";
            Assert.Equal(1, command.ExecuteNonQuery());
        }

        await using (var host = await LocalServerHost.StartAsync(options))
        {
            var bot = await Bot.Connect(host);
            await bot.IsRefused("User/Login", new LoginCredentialsDto { AccessToken = damaged });
            // Exactly one fault, of the same kind and path as a damaged file would give, while the
            // client just sees a refusal.
            var fault = Assert.IsType<DataTroubleException>(Assert.Single(faults));
            Assert.Equal((DataTrouble.Damaged, folder["server.db"]), (fault.Trouble, fault.DataPath));
            // On the same connection, so the failed login has harmed neither the line nor the
            // other account.
            await bot.Ask<LoginDataDto>("User/Login", new LoginCredentialsDto { AccessToken = sound });
        }
    }

    [Fact]
    public async Task Registering_and_renewing_a_token_cost_no_more_beside_many_accounts()
    {
        using TempFolder fewFolder = new(), manyFolder = new();
        await using var few = await LocalServerHost.StartAsync(new() { DataDirectory = fewFolder.Root });
        await using var many = await LocalServerHost.StartAsync(new() { DataDirectory = manyFolder.Root });
        new ServerProbe(few).AddAccounts(200);
        new ServerProbe(many).AddAccounts(20_000);

        // Timed in turns, so that a slow moment of the machine falls on both. A hundred times the
        // accounts may cost at most three times as much, which a scan of a whole table would not
        // keep to.
        var (beside200, beside20000) = Costs.InTurns(() => Register(few), () => Register(many), rounds: 25);
        Assert.True(beside20000 < 3 * beside200 + 0.5, $"{beside200:F2} ms beside 200 accounts, {beside20000:F2} ms beside 20,000");

        static void Register(LocalServerHost host)
        {
            var probe = new ServerProbe(host);
            // Creating the player issues a game token, and the platform token then goes through
            // the path that revokes an earlier one, so both lookups are in the measure.
            probe.PlatformToken(probe.CreatePlayer().Id);
        }
    }
}
