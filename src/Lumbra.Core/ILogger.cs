/*
 * Takes log messages at four levels, from Debug to Error.
 */
namespace VelnoraPlatform.Lumbra.Core;

public interface ILogger
{
    void Debug(string message);
    void Information(string message);
    void Warning(string message);
    void Error(string message);
}
