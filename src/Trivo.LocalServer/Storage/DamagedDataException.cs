namespace Trivo.LocalServer.Storage;

/// <summary>The database cannot be read. It is left as it is, for its owner to move away or mend.</summary>
public sealed class DamagedDataException(string path, string reason)
    : IOException($"The database {path} is damaged and cannot be read ({reason}). Move it away to start afresh.")
{
    public string DataPath => path;
}
