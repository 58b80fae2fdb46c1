namespace Trivo.Engine.Loop;

/// <summary>How grave a log line is. <see cref="Exception"/> is a fault of the program, and fails a test.</summary>
public enum LogSeverity { Info, Warning, Error, Exception }

/// <summary>One line of the log.</summary>
public readonly record struct LogEntry(LogSeverity Severity, string Text);

/// <summary>The debug log of the current runtime.</summary>
public static class Log
{
    public static void Info(string text) => Write(LogSeverity.Info, text);

    public static void Warning(string text) => Write(LogSeverity.Warning, text);

    public static void Error(string text) => Write(LogSeverity.Error, text);

    public static void Exception(Exception exception) => Write(LogSeverity.Exception, exception.ToString());

    /// <summary>Lets a task run on by itself; a failure is logged instead of lost.</summary>
    public static void Forget(this Task task)
    {
        var runtime = Runtime.Current;
        task.ContinueWith(
            failed => runtime.Guard(failed, static t => t.GetAwaiter().GetResult()),
            CancellationToken.None,
            TaskContinuationOptions.NotOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    private static void Write(LogSeverity severity, string text) => Runtime.Current.Options.Log(new LogEntry(severity, text));
}
