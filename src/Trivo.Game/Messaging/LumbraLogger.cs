/*
 * Forwards the four levels of ILogger to the game's log, where Debug and Information both become
 * info lines.
 */
using VelnoraPlatform.Lumbra.Core;

namespace ServerIntegration.Base;

public sealed class LumbraLogger : ILogger
{
    public void Debug(string message) => Log.Info(message);

    public void Information(string message) => Log.Info(message);

    public void Warning(string message) => Log.Warning(message);

    public void Error(string message) => Log.Error(message);
}
