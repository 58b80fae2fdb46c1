using System.Security.Cryptography;
using System.Text;

namespace Trivo.Engine.Storage;

/// <summary>The installation's random id, in a file of its own so that it outlives clearing the saved data.</summary>
public static class DeviceIdFile
{
    private const int Digits = 32;

    /// <exception cref="IOException">A new id could not be written: one that changed with every start would be no id.</exception>
    public static string LoadOrCreate(string path)
    {
        var id = File.Exists(path) ? File.ReadAllText(path).Trim() : "";
        if (id.Length == Digits && id.All(char.IsAsciiHexDigit))
            return id;

        id = RandomNumberGenerator.GetHexString(Digits, lowercase: true);
        PrivateFiles.WriteAtomically(path, Encoding.ASCII.GetBytes(id));
        return id;
    }
}
