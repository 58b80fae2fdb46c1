using System.Text;
using Trivo.Engine.Storage;

namespace Trivo.Desktop;

/// <summary>The log on disk, for any thread. A full file becomes the ".old" one, so there are never more than two.</summary>
public sealed class LogFile(string path, int maxBytes = 1 << 20) : IDisposable
{
    private readonly Lock gate = new();
    private FileStream? file;

    public void Info(string text) => Write(new LogEntry(LogSeverity.Info, text));

    public void Warning(string text) => Write(new LogEntry(LogSeverity.Warning, text));

    public void Write(LogEntry entry)
    {
        // Indented, further lines cannot pass for entries of their own.
        var text = entry.Text[..Math.Min(entry.Text.Length, maxBytes / 16)].ReplaceLineEndings("\n    ");
        var line = Encoding.UTF8.GetBytes($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{entry.Severity}] {text}\n");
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

    private FileStream Opened() => file ??= PrivateFiles.Open(path, FileMode.Append, FileShare.Read);
}
