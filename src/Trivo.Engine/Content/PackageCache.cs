using Trivo.Engine.Storage;

namespace Trivo.Engine.Content;

/// <summary>Zips on disk, named by their hash and checked each time they are read.</summary>
internal sealed class PackageCache(string directory)
{
    /// <summary>The zip, or null when it is missing or damaged.</summary>
    public byte[]? Read(CatalogEntry entry)
    {
        try
        {
            var file = new FileInfo(PathOf(entry));
            var zip = file.Exists && file.Length == entry.Size ? File.ReadAllBytes(file.FullName) : [];
            return entry.Matches(zip) ? zip : null;
        }
        catch (Exception error) when (PrivateFiles.IsDiskError(error))
        {
            return null;
        }
    }

    public void Write(CatalogEntry entry, byte[] zip)
    {
        try
        {
            PrivateFiles.WriteAtomically(PathOf(entry), zip);
        }
        catch (Exception error) when (PrivateFiles.IsDiskError(error))
        {
            throw new ContentException($"The package '{entry.Key}' cannot be kept: {error.Message}", error);
        }
    }

    /// <summary>Removes other packages and unfinished writes, but no file that the cache did not name.</summary>
    public void KeepOnly(IEnumerable<CatalogEntry> entries)
    {
        var wanted = entries.Select(NameOf).ToHashSet();
        PrivateFiles.DeleteWhere(directory, name =>
            name.Split('.') is [var hash, "zip", ..] && Catalog.IsHash(hash) && !wanted.Contains(name));
    }

    private static string NameOf(CatalogEntry entry) => entry.Hash + ".zip";

    private string PathOf(CatalogEntry entry) => Path.Combine(directory, NameOf(entry));
}
