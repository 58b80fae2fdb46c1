using Trivo.Engine.Storage;

namespace Trivo.Desktop;

/// <summary>The log on disk, for any thread.</summary>
public sealed class LogFile(string path, int maxBytes = 1 << 20) : IDisposable
{
    private readonly RollingFile file = new(path, maxBytes);

    public void Info(string text) => Write(new LogEntry(LogSeverity.Info, text));

    public void Warning(string text) => Write(new LogEntry(LogSeverity.Warning, text));

    public void Write(LogEntry entry)
    {
        // Indented, further lines cannot pass for entries of their own.
        var text = entry.Text[..Math.Min(entry.Text.Length, maxBytes / 16)].ReplaceLineEndings("\n    ");
        file.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{entry.Severity}] {text}");
    }

    public void Dispose() => file.Dispose();
}
