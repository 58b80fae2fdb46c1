using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Trivo.Engine.Storage;

/// <summary>Typed values by key in one JSON file. Each change is written at once; disk trouble is reported, not thrown.</summary>
public sealed class KeyValueStore
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // The names of copies: kept ones may be offered again; left ones hold what the player chose to leave.
    private const string Kept = "kept", Left = "left";

    private readonly string path;
    private readonly string backupPath;
    private readonly Action<string> report;
    private readonly Dictionary<string, DiskTrouble> untouchableFiles = [];
    private readonly List<string> setAside = [];
    private readonly Signal<DiskTrouble> changeNotWritten = new();
    private bool hasToldTrouble;

    // Changes that no write has taken yet, laid over the files when they are read again; a null value is a deletion.
    private readonly Dictionary<string, JsonElement?> unwritten = [];
    private bool unwrittenClearsAll;
    private Dictionary<string, JsonElement> values = [];

    // A leave that the disk has not wholly taken yet: every copy kept until the next write goes through holds what was left.
    private bool isLeaving;

    // What both files are known to hold; empty after a failed write, so that the next save tries again.
    private byte[] written = [];

    // What the main file held when it was last read or written, so that one put there since is kept rather than written over.
    private byte[]? mainHolds;

    public KeyValueStore(string path, Action<string> report)
    {
        this.path = path;
        this.report = report;
        backupPath = path + ".backup";
        HasLostValues = !Open() && (setAside.Count > 0 || untouchableFiles.Count > 0);
    }

    public IReadOnlyList<string> Keys => [.. values.Keys];

    /// <summary>Whether the store began empty because what it held could not be read, until <see cref="ForgetLoss"/>.</summary>
    public bool HasLostValues { get; private set; }

    /// <summary>Where the damaged files went when the store was opened or read again.</summary>
    public IReadOnlyList<string> SetAsideFiles => setAside;

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>The stored value, or the fallback when there is none or it cannot be read as a <typeparamref name="T"/>.</summary>
    public T Load<T>(string key, T fallback) =>
        values.TryGetValue(key, out var stored) && TryDeserialize(stored, out T? value) ? value : fallback;

    /// <summary>Why the last write of the main file failed; null once one has gone through.</summary>
    public DiskTrouble? WriteTrouble { get; private set; }

    public void ForgetLoss() => HasLostValues = false;

    /// <summary>
    /// Reads the files again, as the player may have put a save back since. What could not be written yet is laid over them, and a
    /// main file that this changes is kept first.
    /// </summary>
    public void Reload()
    {
        hasToldTrouble = false;
        untouchableFiles.Clear();
        if (Open())
            HasLostValues = false;
    }

    /// <summary>Tells of a change that the disk did not take, once until a write goes through or the files are read again.</summary>
    public ISignal<DiskTrouble> ChangeNotWritten => changeNotWritten;

    /// <summary>Whether changes are held that no write has taken yet.</summary>
    public bool HasUnwrittenChanges => unwritten.Count > 0 || unwrittenClearsAll;

    /// <summary>Writes what it holds to a kept copy of its own, which stays beside the store whatever it holds later.</summary>
    /// <returns>Whether the copy was written.</returns>
    public bool Keep() => KeepCopy(Kept);

    /// <summary>
    /// Keeps what it holds as left, and so every copy kept before: they stay on disk, against a mistake, but none is among the
    /// <see cref="KeptValues{T}"/> again, nor any value that a left copy holds.
    /// </summary>
    public void Leave()
    {
        isLeaving = true;
        KeepCopy(Left);
        RetireKept();
    }

    /// <summary>The values held under the key by the backup and the kept copies, newest first, each once; never one that was left.</summary>
    public IReadOnlyList<T> KeptValues<T>(string key)
    {
        var copies = Copies();
        var left = copies.Where(copy => IsLeft(copy.File)).Select(copy => Raw(copy.Values, key)).OfType<string>().ToHashSet();
        List<T> found = [];
        foreach (var (_, copy) in copies.Where(copy => !IsLeft(copy.File)))
        {
            if (copy is not null && copy.TryGetValue(key, out var stored) && !left.Contains(stored.GetRawText())
                && TryDeserialize(stored, out T? value) && !found.Contains(value))
                found.Add(value);
        }

        return found;
    }

    /// <summary>
    /// Leaves, of the kept copies and apart from them of the left ones, the newest that holds each value under the key, for the last
    /// few values; without a key, the newest few that differ. A copy that cannot be read, lacks the key, or keeps a value that a
    /// left copy holds, tells nothing and goes.
    /// </summary>
    public void PruneKept(int count, string? key = null)
    {
        var copies = Copies().Where(copy => copy.File != backupPath).Select(copy => (copy.File, Telling: Telling(copy.Values))).ToList();
        var left = copies.Where(copy => IsLeft(copy.File)).ToList();
        var leftTellings = left.Select(copy => copy.Telling).ToHashSet();
        var kept = copies.Where(copy => !IsLeft(copy.File) && !leftTellings.Contains(copy.Telling)).ToList();
        var worth = Newest(kept).Concat(Newest(left)).ToHashSet();
        foreach (var (file, _) in copies.Where(copy => !worth.Contains(copy.File)))
            PrivateFiles.TryDelete(file);

        IEnumerable<string> Newest(List<(string File, string? Telling)> some) =>
            some.Where(copy => copy.Telling is not null).DistinctBy(copy => copy.Telling).Take(count).Select(copy => copy.File);

        string? Telling(Dictionary<string, JsonElement>? copy) =>
            key is not null ? Raw(copy, key) : copy is null ? null : JsonSerializer.Serialize(copy);
    }

    /// <summary>Writes what it holds anew, and tells whether the disk took it: a value worth keeping must not go to a store that drops it.</summary>
    public bool CanWrite()
    {
        written = [];
        return Write();
    }

    public void Save<T>(string key, T value)
    {
        // What is already held is no change: a failure to write it again has been told, or tells nothing new.
        var element = JsonSerializer.SerializeToElement(value);
        if (!values.TryGetValue(key, out var held) || held.GetRawText() != element.GetRawText())
            unwritten[key] = values[key] = element;
        Write();
    }

    /// <summary>Leaves only this key, in one write: a kill while switching accounts leaves the old one or the new.</summary>
    public void ReplaceAll<T>(string key, T value)
    {
        ClearValues();
        Save(key, value);
    }

    public void Delete(string key)
    {
        if (values.Remove(key))
            unwritten[key] = null;
        Write();
    }

    public void DeleteAll()
    {
        ClearValues();
        Write();
    }

    private bool KeepCopy(string kind)
    {
        var copy = FreeName(path, kind);
        if (TryWrite(copy, Serialize(values)) is not null)
            return false;
        report($"What '{path}' holds was kept as '{copy}'.");
        return true;
    }

    /// <returns>Whether every kept copy is now a left one.</returns>
    private bool RetireKept()
    {
        var isDone = true;
        foreach (var (file, _) in Copies().Where(copy => copy.File != backupPath && !IsLeft(copy.File)))
        {
            var left = FreeName(path, Left);
            try
            {
                File.Move(file, left);
                report($"'{file}' was left with the account, as '{left}'.");
            }
            catch (Exception error) when (PrivateFiles.IsDiskError(error))
            {
                report($"'{file}' could not be marked as left: {error.Message}");
                isDone = false;
            }
        }

        return isDone;
    }

    private bool IsLeft(string file) => Path.GetFileName(file).StartsWith($"{Path.GetFileName(path)}.{Left}-", StringComparison.Ordinal);

    private static string? Raw(Dictionary<string, JsonElement>? copy, string key) =>
        copy is not null && copy.TryGetValue(key, out var value) ? value.GetRawText() : null;

    private static byte[] Serialize(Dictionary<string, JsonElement>? values) => JsonSerializer.SerializeToUtf8Bytes(values, Indented);

    private static bool TryDeserialize<T>(JsonElement stored, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = stored.Deserialize<T>();
            return value is not null;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }

    private static Dictionary<string, JsonElement>? Parse(byte[]? bytes)
    {
        try
        {
            return bytes is null ? null : JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(StrictUtf8.GetString(bytes));
        }
        catch (Exception error) when (error is JsonException or DecoderFallbackException)
        {
            return null;
        }
    }

    private static byte[]? ReadQuietly(string file)
    {
        try
        {
            return File.Exists(file) ? File.ReadAllBytes(file) : null;
        }
        catch (Exception error) when (PrivateFiles.IsDiskError(error))
        {
            return null;
        }
    }

    private static string FreeName(string file, string why) =>
        Enumerable.Range(1, int.MaxValue).Select(number => $"{file}.{why}-{number}").First(name => !Path.Exists(name));

    /// <returns>Whether either file could be read.</returns>
    private bool Open()
    {
        PrivateFiles.DeleteUnfinished(path);
        var main = Read(path, out mainHolds);
        var backup = Read(backupPath, out _);
        if (main is null && backup is not null)
            report($"Restored '{path}' from its last good copy.");

        // The two differ after damage, after a kill between their writes, or after a hand edit. Either may be the one whose
        // values are right, so a readable backup is kept before the pair is made twins again.
        var twins = Serialize(main).SequenceEqual(Serialize(backup));
        if (!twins && main is not null && backup is not null)
            KeepAside(backupPath, $"differed from '{path}'");

        var disk = main ?? backup;
        if (disk is not null)
        {
            values = WithUnwritten(disk);
            if (main is not null && !Serialize(values).SequenceEqual(Serialize(main)))
                KeepAside(path, "differed from the changes that could not be written to it");
        }

        written = twins ? Serialize(main ?? []) : [];
        Write();
        return disk is not null;
    }

    private Dictionary<string, JsonElement> WithUnwritten(Dictionary<string, JsonElement> disk)
    {
        Dictionary<string, JsonElement> merged = unwrittenClearsAll ? [] : new(disk);
        foreach (var (key, value) in unwritten)
        {
            if (value is { } changed)
                merged[key] = changed;
            else
                merged.Remove(key);
        }

        return merged;
    }

    private void ClearValues()
    {
        values.Clear();
        unwritten.Clear();
        unwrittenClearsAll = true;
    }

    /// <param name="bytes">What the file holds when it can be read.</param>
    private Dictionary<string, JsonElement>? Read(string file, out byte[]? bytes)
    {
        bytes = ReadQuietly(file);
        if (Parse(bytes) is { } read)
            return read;

        bytes = null;
        if (File.Exists(file))
            SetAside(file);
        return null;
    }

    /// <summary>The backup and the copies kept beside the store, newest first, each with what it holds when that can be read.</summary>
    private List<(string File, Dictionary<string, JsonElement>? Values)> Copies()
    {
        var (backupName, kept) = (Path.GetFileName(backupPath), $@"^{Regex.Escape(Path.GetFileName(path))}((\.backup)?\.{Kept}|\.{Left})-[0-9]+$");
        try
        {
            return [.. Directory.GetFiles(PrivateFiles.FolderOf(path))
                .Where(file => Path.GetFileName(file) == backupName || Regex.IsMatch(Path.GetFileName(file), kept))
                .OrderByDescending(File.GetLastWriteTimeUtc).ThenByDescending(file => file, StringComparer.Ordinal)
                .Select(file => (file, Parse(ReadQuietly(file))))];
        }
        catch (Exception error) when (PrivateFiles.IsDiskError(error))
        {
            return [];
        }
    }

    private void SetAside(string file)
    {
        if (MoveAside(file, "damaged") is { } aside)
        {
            setAside.Add(aside);
            report($"'{file}' is damaged and was set aside as '{aside}'.");
        }
    }

    private void KeepAside(string file, string why)
    {
        if (MoveAside(file, Kept) is { } aside)
            report($"'{file}' {why}, and was kept as '{aside}'.");
    }

    /// <returns>The new name, or null when the file could not be moved and so must not be written either.</returns>
    private string? MoveAside(string file, string why)
    {
        var aside = FreeName(file, why);
        try
        {
            File.Move(file, aside);
            if (file == path)
                mainHolds = null;
            return aside;
        }
        catch (Exception error) when (PrivateFiles.IsDiskError(error))
        {
            untouchableFiles[file] = why == "damaged" ? new(DiskTroubleKind.Damaged, file) : PrivateFiles.Diagnose(error, file);
            report($"'{file}' could not be moved aside, so it will not be written: {error.Message}");
            return null;
        }
    }

    /// <summary>A main file that the store neither read nor wrote was put there since, by hand or by another program.</summary>
    private void KeepWhatWasPutThere()
    {
        if (untouchableFiles.ContainsKey(path) || ReadQuietly(path) is not { } onDisk || mainHolds is not null && onDisk.SequenceEqual(mainHolds))
            return;

        if (Parse(onDisk) is null)
            SetAside(path);
        else
            KeepAside(path, "was put there since it was read");
    }

    /// <returns>Whether the main file holds the values, which is enough to find them again.</returns>
    private bool Write()
    {
        var bytes = Serialize(values);
        if (bytes.SequenceEqual(written))
            return true;

        // The backup is a twin, not the previous state, which could hold a deleted account or lack the newest token.
        written = [];
        KeepWhatWasPutThere();
        if ((WriteTrouble = TryWrite(path, bytes)) is not null)
        {
            if (HasUnwrittenChanges && !hasToldTrouble)
            {
                hasToldTrouble = true;
                changeNotWritten.Raise(WriteTrouble);
            }

            return false;
        }

        (mainHolds, unwrittenClearsAll, hasToldTrouble) = (bytes, false, false);
        unwritten.Clear();
        if (isLeaving)
            isLeaving = !RetireKept();
        if (TryWrite(backupPath, bytes) is null)
            written = bytes;
        else if (!untouchableFiles.ContainsKey(backupPath))
            PrivateFiles.TryDelete(backupPath);
        return true;
    }

    /// <returns>Null once the file holds the bytes.</returns>
    private DiskTrouble? TryWrite(string file, byte[] bytes)
    {
        if (untouchableFiles.TryGetValue(file, out var trouble))
        {
            report($"Could not write '{file}': a file that could not be moved aside is in the way.");
            return trouble;
        }

        try
        {
            PrivateFiles.WriteAtomically(file, bytes);
            return null;
        }
        catch (Exception error) when (PrivateFiles.IsDiskError(error))
        {
            report($"Could not write '{file}': {error.Message}");
            return PrivateFiles.Diagnose(error, file);
        }
    }
}
