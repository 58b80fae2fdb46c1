using Trivo.Engine.Storage;

namespace Trivo.Desktop;

/// <summary>The folder of a player's data, held by one window at a time: two would overwrite each other's saves.</summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>Each system has its own number for a file that is locked.</summary>
    private static readonly int SharingViolation =
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    private readonly FileStream hold;

    private DataFolder(string root, FileStream hold) => (Root, this.hold) = (root, hold);

    public static string DefaultRoot => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Trivo");

    public string Root { get; }

    public string LogPath => Path.Combine(Root, "trivo.log");

    public static DataFolder Claim(string path)
    {
        try
        {
            var root = Path.GetFullPath(path);
            PrivateFiles.CreateDirectory(root);
            // The system lifts this lock however its holder dies, so none is ever left stale.
            return new DataFolder(root, PrivateFiles.Open(Path.Combine(root, "lock"), FileMode.OpenOrCreate, FileShare.None));
        }
        catch (IOException error) when (error.HResult == SharingViolation)
        {
            throw new LaunchException($"Another Trivo window is using {path}. Close it, or give this one its own --data-dir.");
        }
        catch (Exception error) when (PrivateFiles.IsDiskError(error) || error is ArgumentException)
        {
            throw CannotUse(path, error);
        }
    }

    /// <summary>Reads what the game keeps here for the first time; a file that is in the way is a reason not to run.</summary>
    public T Open<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (PrivateFiles.IsDiskError(error))
        {
            throw CannotUse(Root, error);
        }
    }

    public void Dispose() => hold.Dispose();

    private static LaunchException CannotUse(string path, Exception error) =>
        new($"The data folder '{path}' cannot be used: {error.Message}");
}
