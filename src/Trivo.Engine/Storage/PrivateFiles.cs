namespace Trivo.Engine.Storage;

/// <summary>Files and folders that only their owner can read, and that are never seen half written.</summary>
public static class PrivateFiles
{
    private const UnixFileMode OwnerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const string UnfinishedSuffix = ".unfinished";

    /// <summary>Creates the folder and its missing parents. One that exists keeps its rights: it may be shared on purpose.</summary>
    public static void CreateDirectory(string path)
    {
        var folder = new DirectoryInfo(path);
        if (folder.Exists)
            return;

        if (folder.Parent is { } parent)
            CreateDirectory(parent.FullName);

        if (OperatingSystem.IsWindows())
            folder.Create();
        else
            Directory.CreateDirectory(path, OwnerReadWrite | UnixFileMode.UserExecute);
    }

    /// <summary>Opens a file for unbuffered writing, in a mode that may create it.</summary>
    public static FileStream Open(string path, FileMode mode, FileShare share)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = share, BufferSize = 0 };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerReadWrite;
        return new FileStream(path, options);
    }

    /// <summary>Leaves the file with either its old bytes or all the new ones, whenever the process dies.</summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        CreateDirectory(FolderOf(path));
        var unfinished = $"{path}.{Guid.NewGuid():N}{UnfinishedSuffix}";
        try
        {
            using (var file = Open(unfinished, FileMode.CreateNew, FileShare.Read))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(unfinished, path, overwrite: true);
        }
        catch
        {
            TryDelete(unfinished);
            throw;
        }
    }

    /// <summary>Removes what killed writes of this file, or of files named after it, have left behind.</summary>
    internal static void DeleteUnfinished(string path) =>
        DeleteWhere(FolderOf(path), name =>
            name.StartsWith(Path.GetFileName(path) + ".", StringComparison.Ordinal) &&
            name.EndsWith(UnfinishedSuffix, StringComparison.Ordinal));

    /// <summary>Tidies a folder as far as the disk allows.</summary>
    internal static void DeleteWhere(string folder, Func<string, bool> isUnwanted)
    {
        try
        {
            foreach (var file in Directory.GetFiles(folder).Where(file => isUnwanted(Path.GetFileName(file))))
                TryDelete(file);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            // No folder, nothing to tidy.
        }
    }

    internal static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            // Tidying must not hide the failure that called for it.
        }
    }

    public static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Tells a full disk from a folder in the way and from a file or folder that cannot be written.</summary>
    /// <param name="path">The file that was being written.</param>
    public static DiskTrouble Diagnose(Exception error, string path)
    {
        if (IsFull(error))
            return new(DiskTroubleKind.Full, FolderOf(path));
        if (Directory.Exists(path))
            return new(DiskTroubleKind.InTheWay, path);
        return new(DiskTroubleKind.Unwritable, File.Exists(path) && !IsWritable(path) ? path : FolderOf(path));
    }

    /// <summary>No room left, or none left to this user.</summary>
    private static bool IsFull(Exception error) =>
        error is IOException { HResult: 28 or 122 or unchecked((int)0x80070070) or unchecked((int)0x80070027) };

    /// <summary>Whether the file could be opened for writing; opening it so changes nothing.</summary>
    private static bool IsWritable(string path)
    {
        try
        {
            new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete).Dispose();
            return true;
        }
        catch (Exception error) when (IsDiskError(error))
        {
            return false;
        }
    }

    internal static string FolderOf(string path) => Path.GetDirectoryName(Path.GetFullPath(path))!;
}
