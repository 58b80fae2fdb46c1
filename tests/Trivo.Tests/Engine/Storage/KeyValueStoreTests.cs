/*
 * Checks a JSON key-value store that keeps a main file and a backup, through restarts, damage,
 * outside edits and failed writes. Open makes a fresh store on the same path, which stands for a
 * restart, and OpenDamaged first ruins the main file so that the backup has to serve. Tests put
 * the disk into a chosen state, then look at the values, at the files set aside under numbered
 * names and at the messages gathered in reports. All files live in a temporary folder that Dispose
 * removes.
 */
using System.Text.Json.Nodes;
using Trivo.Engine.Storage;

namespace Trivo.Tests.Engine.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> reports = [];

    private string Main => folder["data/player/save.json"];

    private string Backup => Main + ".backup";

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_survive_a_restart_and_another_type_gives_the_fallback()
    {
        var store = Open();
        store.Save("name", "سارا");
        store.Save("id", long.MaxValue);
        store.Save("music", false);
        store.Save("gone", 1);
        store.Delete("gone");

        store = Open();
        Assert.Equal(["id", "music", "name"], store.Keys.Order());
        Assert.Equal(("سارا", long.MaxValue, false), (store.Load("name", ""), store.Load("id", -1L), store.Load("music", true)));
        // A value of another type counts as absent: text is no int, long.MaxValue does not fit an
        // int, and a number is no string.
        Assert.Equal((-1, -1, "none", 7), (store.Load("name", -1), store.Load("id", -1), store.Load("id", "none"), store.Load("gone", 7)));
        // Delete runs while Keys is being enumerated, so Keys has to allow removal during the
        // loop.
        foreach (var key in store.Keys)
            store.Delete(key);
        Assert.False(Open().Has("name"));
        Assert.Empty(reports);
    }

    [Fact]
    public void Only_the_owner_can_read_the_files_and_their_folders()
    {
        Open().Save("token", "secret");
        if (OperatingSystem.IsWindows())
            return;

        // The mask picks the group and other permission bits, which must all be clear on folders
        // as well as files.
        foreach (var entry in Directory.GetFileSystemEntries(folder.Root, "*", SearchOption.AllDirectories))
            Assert.Equal(0, (int)File.GetUnixFileMode(entry) & 0b000_111_111);
    }

    /// <summary>
    /// The cases are an empty file, JSON that is not an object (null and an array), an object cut
    /// off midway, and one with a byte that is not valid UTF-8.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("{\"token\": \"ne")]
    [InlineData("{\"token\": \"n\u00FFw\"}")]
    public void A_damaged_file_is_set_aside_each_time_and_the_newest_values_come_back(string damage)
    {
        var bytes = System.Text.Encoding.Latin1.GetBytes(damage);
        Open().Save("token", "old");
        Open().Save("token", "new");

        // The same damage comes twice: the second copy must get a new number instead of replacing
        // the first, and the backup must still hold "new" after having been used once.
        foreach (var aside in new[] { Main + ".damaged-1", Main + ".damaged-2" })
        {
            File.WriteAllBytes(Main, bytes);
            Assert.Equal("new", Open().Load("token", ""));
            Assert.Equal(bytes, File.ReadAllBytes(aside));
            Assert.Contains(reports, report => report.Contains(aside));
        }
    }

    [Fact]
    public void The_backup_never_brings_back_a_deleted_account()
    {
        Open().Save("token", "first");
        Open().Save("music", false);
        // ReplaceAll has to clear the backup too, or "music" of the earlier account would return
        // once the main file is damaged.
        Open().ReplaceAll("token", "second");
        Assert.Equal(["token"], OpenDamaged().Keys);
        Assert.Equal("second", OpenDamaged().Load("token", ""));

        var beforeLogOut = File.ReadAllBytes(Backup);
        Open().DeleteAll();
        Assert.Empty(OpenDamaged().Keys);

        // As left by a kill between the two writes.
        File.WriteAllBytes(Backup, beforeLogOut);
        File.WriteAllBytes(Backup + ".1.unfinished", beforeLogOut);
        // This open must bring the stale backup into line with the emptied main file, because the
        // next line ruins the main file and leaves only the backup to read.
        Open();
        Assert.Empty(OpenDamaged().Keys);
        Assert.False(File.Exists(Backup + ".1.unfinished"));
    }

    [Fact]
    public void A_readable_save_that_differs_from_its_backup_never_overwrites_it()
    {
        Open().Save("token", "taken by the server");
        // The edit is valid JSON, so it wins over the backup, but the two now disagree and the
        // backup holds the only copy of the other token.
        File.WriteAllText(Main, """{"token": "edited by hand"}""");

        var store = Open();
        Assert.Equal("edited by hand", store.Load("token", ""));
        store.DeleteAll();

        var kept = Backup + ".kept-1";
        // The kept copy has the store's own format, so a store opened on it can read the token.
        Assert.Equal("taken by the server", new KeyValueStore(kept, reports.Add).Load("token", ""));
        Assert.Contains(reports, report => report.Contains(kept));
    }

    [Fact]
    public void With_both_copies_damaged_it_starts_empty_keeps_both_and_says_so_until_told_to_forget()
    {
        Open().Save("token", "lost");
        File.WriteAllText(Backup, "?");
        var store = OpenDamaged();
        Assert.True(store.HasLostValues);
        Assert.Equal([Main + ".damaged-1", Backup + ".damaged-1"], store.SetAsideFiles);
        // Forgetting clears the flag, also for later opens, but leaves both damaged files on disk.
        store.ForgetLoss();
        store.Save("music", true);

        Assert.False(store.HasLostValues);
        Assert.Equal(["music"], Open().Keys);
        Assert.False(Open().HasLostValues);
        Assert.Equal(2, Directory.GetFiles(folder["data/player"], "*.damaged-*").Length);

        // One good copy is no loss.
        Assert.False(OpenDamaged().HasLostValues);
    }

    [Fact]
    public void An_unchanged_value_writes_nothing()
    {
        Open().Save("music", true);
        // An old timestamp serves as a marker: any write to the file would move it.
        File.SetLastWriteTimeUtc(Main, DateTime.UnixEpoch);

        Open().Save("music", true);
        Open().Delete("absent");

        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(Main));
    }

    [Fact]
    public void A_failed_write_is_reported_and_made_good_by_the_next()
    {
        var store = Open();
        // A folder standing at the file's path makes the write fail.
        Directory.CreateDirectory(Main);
        store.Save("token", "kept");
        Assert.Single(reports);
        Assert.Equal("kept", store.Load("token", ""));
        // The failed write must leave no partial file and no backup behind; the folder itself is
        // not counted by GetFiles.
        Assert.Empty(Directory.GetFiles(folder["data/player"]));
        Assert.False(store.CanWrite());
        Assert.Equal(new DiskTrouble(DiskTroubleKind.InTheWay, Main), store.WriteTrouble);

        Directory.Delete(Main);
        // No Save follows the removal of the folder, so asking whether it can write must also
        // bring the pending value to disk, where the next Open finds it.
        Assert.True(store.CanWrite());
        Assert.Null(store.WriteTrouble);
        Assert.Equal("kept", Open().Load("token", ""));
    }

    /// <summary>
    /// With only "music" pending, the file's token and name are taken over and "music" stays false.
    /// After a pending ReplaceAll nothing of the file is merged, and its token is found only among
    /// the kept values.
    /// </summary>
    [Theory]
    [InlineData(false, "put back", "music name token")]
    [InlineData(true, "unwritten", "token")]
    public void Reading_again_takes_a_save_put_back_with_what_could_not_be_written_laid_over_it(bool replaced, string token, string keys)
    {
        var store = Open();
        Directory.CreateDirectory(Main);
        store.Save("music", false);
        if (replaced)
            store.ReplaceAll("token", "unwritten");

        Directory.Delete(Main);
        File.WriteAllText(Main, """{"token": "put back", "music": true, "name": "سارا"}""");
        store.Reload();
        Assert.Equal((token, keys), (store.Load("token", ""), string.Join(' ', store.Keys.Order())));
        Assert.False(store.Load("music", false));
        Assert.Equal(store.Keys.Order(), Open().Keys.Order());
        Assert.Equal(replaced ? ["put back"] : [], store.KeptValues<string>("token").Except([token]));
    }

    [Fact]
    public void A_save_put_there_since_it_was_read_is_kept_before_it_is_written_over()
    {
        Open().Save("token", "mine");
        var store = Open();
        // Written behind the back of an open store, which still has "mine" in memory and will
        // write that.
        File.WriteAllText(Main, """{"token": "put there"}""");
        store.Save("music", true);
        Assert.Equal("mine", Open().Load("token", ""));
        Assert.Equal(["mine", "put there"], store.KeptValues<string>("token"));

        // The store's own last write is no foreign save, so this one must not make a second kept
        // copy.
        store.Save("music", false);
        Assert.Single(Directory.GetFiles(folder["data/player"], "*.kept-*"));
    }

    [Fact]
    public void Pruning_leaves_the_newest_copy_of_each_of_the_last_values_and_none_without_one()
    {
        var store = Open();
        // The copies get rising dates, so "a" counts by copy 4, not copy 1; copy 3 has no token
        // and copy 5 cannot be read.
        store.Save("token", "d");
        string[] copies = ["""{"token": "a"}""", """{"token": "b"}""", """{"music": true}""", """{"token": "a", "music": false}""", "?",
            """{"token": "c"}"""];
        for (var copy = 0; copy < copies.Length; copy++)
        {
            File.WriteAllText($"{Backup}.kept-{copy + 1}", copies[copy]);
            File.SetLastWriteTimeUtc($"{Backup}.kept-{copy + 1}", DateTime.UnixEpoch.AddDays(copy));
        }

        store.Keep();
        Assert.Equal(["d", "c", "a", "b"], store.KeptValues<string>("token"));
        // The three newest values are d, c and a. Copy 2 goes as the fourth value, copy 1 as an
        // older "a", and copies 3 and 5 for giving no token.
        store.PruneKept(3, "token");
        Assert.Equal(["d", "c", "a"], store.KeptValues<string>("token"));
        Assert.Equal(
            [$"{Backup}.kept-4", $"{Backup}.kept-6", $"{Main}.kept-1"],
            Directory.GetFiles(folder["data/player"], "*.kept-*").Order());
        Assert.Equal("""{"token": "a", "music": false}""", File.ReadAllText($"{Backup}.kept-4"));
    }

    [Fact]
    public void What_was_left_is_never_offered_again_yet_stays_on_disk_within_the_prune()
    {
        var store = Open();
        store.Save("token", "a1");
        store.Keep();
        store.Save("token", "a2");
        Assert.Equal(["a2", "a1"], store.KeptValues<string>("token"));
        var beforeLeaving = File.ReadAllBytes(Backup);
        // Leave withdraws both a2, the current value, and a1, the copy kept earlier, from what
        // KeptValues offers.
        store.Leave();
        store.ReplaceAll("token", "b");
        Assert.Equal(["b"], store.KeptValues<string>("token"));

        // As a kill between the two writes leaves them: the backup still holds what was left, and is kept aside.
        File.WriteAllBytes(Backup, beforeLeaving);
        store = Open();
        Assert.Equal(["b"], store.KeptValues<string>("token"));
        // After the prune both old tokens are still on disk, but under left names rather than kept
        // ones.
        store.PruneKept(3, "token");
        Assert.Equal(["a1", "a2"], Tokens("*.left-*"));
        Assert.Empty(Tokens("*.kept-*"));

        store.Save("token", "c");
        store.Keep();
        // Keeping works as before after a leave: "c" is offered because Keep ran, while "b" was
        // overwritten without one.
        store.Save("token", "d");
        Assert.Equal(["d", "c"], store.KeptValues<string>("token"));
    }

    [Fact]
    public void A_change_that_the_disk_does_not_take_is_told_once_and_again_whenever_the_files_are_read_again()
    {
        var store = Open();
        store.Save("music", true);
        List<DiskTrouble> told = [];
        store.ChangeNotWritten.Subscribe(told.Add);
        File.Delete(Main);
        Directory.CreateDirectory(Main);
        // The value is unchanged, so there is nothing to write and no trouble to tell, although
        // the path is blocked.
        store.Save("music", true);
        store.Reload();
        Assert.Empty(told);

        // Three refused changes in a row are told once; the Reload below tries again and tells a
        // second time.
        store.Save("music", false);
        store.Delete("music");
        store.Save("sfx", false);
        Assert.Equal([new DiskTrouble(DiskTroubleKind.InTheWay, Main)], told);
        Assert.True(store.HasUnwrittenChanges);
        store.Reload();
        Assert.Equal(2, told.Count);

        Directory.Delete(Main);
        // With the path free, Reload writes out what was pending, the deletion of "music"
        // included, and tells nothing.
        store.Reload();
        Assert.False(store.HasUnwrittenChanges);
        Assert.Equal(["sfx"], Open().Keys);
        Assert.Equal(2, told.Count);
    }

    [Fact]
    public void A_leave_that_a_locked_folder_refused_is_told_and_still_left_once_the_folder_is_unlocked()
    {
        var store = Open();
        store.Save("token", "a");
        var data = folder["data/player"];
        // Where the flag cannot be set, the test ends here without checking anything.
        if (!Chattr("+i", data))
            return;

        List<DiskTrouble> told = [];
        try
        {
            store.ChangeNotWritten.Subscribe(told.Add);
            store.Leave();
            store.DeleteAll();
            store.Reload();
        }
        finally
        {
            // The flag must come off even when a call throws, or the temporary folder could not be
            // deleted.
            Chattr("-i", data);
        }

        Assert.Equal([new DiskTrouble(DiskTroubleKind.Unwritable, data), new DiskTrouble(DiskTroubleKind.Unwritable, data)], told);
        // The leave and the deletion were both refused earlier, so this Reload has to complete the
        // two of them.
        store.Reload();
        Assert.Empty(store.Keys);
        Assert.Empty(store.KeptValues<string>("token"));
        Assert.Equal(["a"], Tokens("*.left-*"));
    }

    /// <returns>Whether the folder's immutable flag could be changed, which needs Linux, a file system that has it, and root.</returns>
    private static bool Chattr(string change, string path)
    {
        try
        {
            using var chattr = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("chattr", [change, path])
            {
                RedirectStandardError = true,
            })!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this exception when the program cannot be started, for example
            // because it is not installed.
            return false;
        }
    }

    /// <summary>
    /// Sorted by token, not by file name; a file that is not JSON or has no token makes the test
    /// fail.
    /// </summary>
    private List<string> Tokens(string pattern) =>
        [.. Directory.GetFiles(folder["data/player"], pattern).Select(file => (string)JsonNode.Parse(File.ReadAllText(file))!["token"]!).Order()];

    private KeyValueStore Open() => new(Main, reports.Add);

    private KeyValueStore OpenDamaged()
    {
        // The folder must already exist, so a Save has to come before the first use.
        File.WriteAllText(Main, "?");
        return Open();
    }
}
