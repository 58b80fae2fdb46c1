using Microsoft.Data.Sqlite;

namespace Trivo.LocalServer.Storage;

/// <summary>What keeps the server from its data, each calling for its own mend.</summary>
public enum DataTrouble
{
    /// <summary>The database, or a row of it, cannot be read. It is left as it is, for its owner to move away or mend.</summary>
    Damaged,

    /// <summary>The folder, the database or one of its journals is read-only, locked or not ours.</summary>
    Unwritable,

    /// <summary>The disk has no room left. Nothing is lost: what could not be written is not taken as done.</summary>
    Full,
}

/// <summary>The server cannot use its data, and <see cref="DataPath"/> is the file or folder to look at.</summary>
public sealed class DataTroubleException(DataTrouble trouble, string path, string reason) : IOException(Describe(trouble, path, reason))
{
    // SQLite's primary result codes.
    private const int Perm = 3, ReadOnly = 8, IoError = 10, Corrupt = 11, Full = 13, CantOpen = 14, NotADatabase = 26;

    public DataTrouble Trouble => trouble;

    public string DataPath => path;

    /// <summary>Names the trouble behind a failure of the database, or null when the data are not to blame.</summary>
    /// <param name="folder">The database's folder.</param>
    /// <param name="database">The database file, beside which SQLite keeps its journals.</param>
    internal static DataTroubleException? Diagnose(Exception error, string folder, string database)
    {
        var code = (error as SqliteException)?.SqliteErrorCode & 0xFF;
        if (code is Corrupt or NotADatabase)
            return new(DataTrouble.Damaged, database, error.Message);
        if (code is Full || error is IOException { HResult: 28 or 122 } || (code is IoError && HasNoRoom(folder)))
            return new(DataTrouble.Full, folder, error.Message);
        if (code is Perm or ReadOnly or CantOpen or IoError || error is UnauthorizedAccessException or IOException)
            return new(DataTrouble.Unwritable, FindUnwritable(folder, database), error.Message);
        return null;
    }

    private static string Describe(DataTrouble trouble, string path, string reason) => (trouble switch
    {
        DataTrouble.Damaged => $"The database {path} is damaged and cannot be read ({reason}). Move it away to start afresh.",
        DataTrouble.Unwritable => $"{path} cannot be written ({reason}). Make it writable and start again.",
        _ => $"The disk that holds {path} is full ({reason}). Make room and start again.",
    }).ReplaceLineEndings(" ");

    private static bool HasNoRoom(string folder)
    {
        try
        {
            return new DriveInfo(folder).AvailableFreeSpace < 1 << 20;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>The first of the folder, the database and its journals that cannot be written; the folder when none can be told.</summary>
    private static string FindUnwritable(string folder, string database)
    {
        foreach (var file in (string[])[database, database + "-wal", database + "-shm"])
        {
            if (Path.Exists(file) && !CanOpenForWriting(file))
                return file;
        }

        return folder;
    }

    private static bool CanOpenForWriting(string file)
    {
        try
        {
            new FileStream(file, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete).Dispose();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
