using System.Text;

namespace Trivo.Engine.Storage;

/// <summary>A text file that any thread may add lines to. A full file becomes the ".old" one, so there are never more than two.</summary>
public sealed class RollingFile(string path, int maxBytes) : IDisposable
{
    private readonly Lock gate = new();
    private FileStream? file;

    public void WriteLine(string text)
    {
        var line = Encoding.UTF8.GetBytes(text + "\n");
        lock (gate)
        {
            try
            {
                if (Opened().Position + line.Length > maxBytes)
                {
                    Dispose();
                    File.Move(path, path + ".old", overwrite: true);
                }

                Opened().Write(line);
            }
            catch (Exception error) when (PrivateFiles.IsDiskError(error))
            {
                // A full disk costs the line, not the game.
            }
        }
    }

    /// <summary>Closes the file. A late line, such as that of a crash, opens it again.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private FileStream Opened()
    {
        if (file is null)
            PrivateFiles.CreateDirectory(PrivateFiles.FolderOf(path));
        return file ??= PrivateFiles.Open(path, FileMode.Append, FileShare.Read);
    }
}
