using System.Text;
using System.Text.Json;

namespace Trivo.Engine.Storage;

/// <summary>Typed values by key in one JSON file. Each change is written at once; disk trouble is reported, not thrown.</summary>
public sealed class KeyValueStore
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly string path;
    private readonly string backupPath;
    private readonly Action<string> report;
    private readonly HashSet<string> untouchableFiles = [];
    private readonly List<string> setAside = [];
    private readonly Dictionary<string, JsonElement> values;

    // What both files are known to hold; empty after a failed write, so that the next save tries again.
    private byte[] written = [];

    public KeyValueStore(string path, Action<string> report)
    {
        this.path = path;
        this.report = report;
        backupPath = path + ".backup";
        PrivateFiles.DeleteUnfinished(path);

        var main = Read(path);
        var backup = Read(backupPath);
        values = main ?? backup ?? [];
        if (main is null && backup is not null)
            report($"Restored '{path}' from its last good copy.");
        HasLostValues = main is null && backup is null && (setAside.Count > 0 || untouchableFiles.Count > 0);

        // The two differ after damage, after a kill between their writes, or after a hand edit. Either may be the one whose
        // values are right, so a readable backup is kept before the pair is made twins again.
        if (Serialize(main).SequenceEqual(Serialize(backup)))
        {
            written = Serialize(values);
            return;
        }

        if (main is not null && backup is not null)
            Keep(backupPath);
        Write();
    }

    public IReadOnlyList<string> Keys => [.. values.Keys];

    /// <summary>Whether the store began empty because what it held could not be read, until <see cref="ForgetLoss"/>.</summary>
    public bool HasLostValues { get; private set; }

    /// <summary>Where the damaged files went when the store was opened.</summary>
    public IReadOnlyList<string> SetAsideFiles => setAside;

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>The stored value, or the fallback when there is none or it cannot be read as a <typeparamref name="T"/>.</summary>
    public T Load<T>(string key, T fallback)
    {
        try
        {
            return values.TryGetValue(key, out var stored) && stored.Deserialize<T>() is { } value ? value : fallback;
        }
        catch (JsonException)
        {
            return fallback;
        }
    }

    /// <summary>Why the last write of the main file failed; null once one has gone through.</summary>
    public DiskTrouble? WriteTrouble { get; private set; }

    public void ForgetLoss() => HasLostValues = false;

    /// <summary>Writes what it holds anew, and tells whether the disk took it: a value worth keeping must not go to a store that drops it.</summary>
    public bool CanWrite()
    {
        written = [];
        return Write();
    }

    public void Save<T>(string key, T value)
    {
        values[key] = JsonSerializer.SerializeToElement(value);
        Write();
    }

    /// <summary>Leaves only this key, in one write: a kill while switching accounts leaves the old one or the new.</summary>
    public void ReplaceAll<T>(string key, T value)
    {
        values.Clear();
        Save(key, value);
    }

    public void Delete(string key)
    {
        values.Remove(key);
        Write();
    }

    public void DeleteAll()
    {
        values.Clear();
        Write();
    }

    private static byte[] Serialize(Dictionary<string, JsonElement>? values) => JsonSerializer.SerializeToUtf8Bytes(values, Indented);

    private Dictionary<string, JsonElement>? Read(string file)
    {
        if (!File.Exists(file))
            return null;

        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(file, StrictUtf8));
            return read ?? throw new JsonException();
        }
        catch (Exception error) when (error is JsonException or DecoderFallbackException || PrivateFiles.IsDiskError(error))
        {
            SetAside(file);
            return null;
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

    private void Keep(string file)
    {
        if (MoveAside(file, "kept") is { } aside)
            report($"'{file}' differed from '{path}' and was kept as '{aside}'.");
    }

    /// <returns>The new name, or null when the file could not be moved and so must not be written either.</returns>
    private string? MoveAside(string file, string why)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{file}.{why}-{number}").First(name => !Path.Exists(name));
        try
        {
            File.Move(file, aside);
            return aside;
        }
        catch (Exception error) when (PrivateFiles.IsDiskError(error))
        {
            untouchableFiles.Add(file);
            report($"'{file}' could not be moved aside, so it will not be written: {error.Message}");
            return null;
        }
    }

    /// <returns>Whether the main file holds the values, which is enough to find them again.</returns>
    private bool Write()
    {
        var bytes = Serialize(values);
        if (bytes.SequenceEqual(written))
            return true;

        // The backup is a twin, not the previous state, which could hold a deleted account or lack the newest token.
        written = [];
        if ((WriteTrouble = TryWrite(path, bytes)) is not null)
            return false;

        if (TryWrite(backupPath, bytes) is null)
            written = bytes;
        else if (!untouchableFiles.Contains(backupPath))
            PrivateFiles.TryDelete(backupPath);
        return true;
    }

    /// <returns>Null once the file holds the bytes.</returns>
    private DiskTrouble? TryWrite(string file, byte[] bytes)
    {
        if (untouchableFiles.Contains(file))
        {
            report($"Could not write '{file}': a file that could not be moved aside is in the way.");
            return new(DiskTroubleKind.Damaged, file);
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
