using System.IO.Compression;

namespace Trivo.Engine.Content;

/// <summary>A downloaded description and its pictures. It is unpacked in memory only, so its file names never reach the disk.</summary>
public sealed class Package
{
    private const int MaxFiles = 1024;
    private const int MaxUnpackedBytes = 64 << 20;

    private readonly Dictionary<string, byte[]> files = [];

    private Package(string key) => Key = key;

    public string Key { get; }

    /// <summary>Reads package.json, in which enumerations are written as texts.</summary>
    public T Describe<T>() => ContentJson.Read<T>(Read("package.json"), $"The description of '{Key}'");

    /// <summary>The file's bytes, the caller's to keep.</summary>
    public byte[] Read(string fileName) =>
        // The name often comes from a description, which may have left it out.
        fileName is not null && files.TryGetValue(fileName, out var bytes)
            ? [.. bytes]
            : throw new ContentException($"The package '{Key}' has no file '{fileName}'.");

    internal static Package Unpack(string key, byte[] zip)
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(zip));
            if (archive.Entries.Count > MaxFiles)
                throw new InvalidDataException("It has too many files.");

            var package = new Package(key);
            long room = MaxUnpackedBytes;
            foreach (var entry in archive.Entries)
            {
                if (entry.Length < 0 || (room -= entry.Length) < 0)
                    throw new InvalidDataException("It is too large.");

                // No more than the declared length is read, so a false one gains nothing.
                using var stream = entry.Open();
                stream.ReadExactly(package.files[entry.FullName] = new byte[entry.Length]);
            }

            return package;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or NotSupportedException or ArgumentException)
        {
            throw new ContentException($"The package '{key}' cannot be unpacked: {error.Message}", error);
        }
    }
}
