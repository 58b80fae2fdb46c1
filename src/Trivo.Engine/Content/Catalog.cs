/*
 * Parses the catalogue's JSON into entries looked up by key. Parse checks every listing, and one
 * bad or repeated entry rejects the whole catalogue. Find throws for an unknown key, while TryFind
 * returns null.
 */
namespace Trivo.Engine.Content;

/// <summary>The packages on offer. Nothing enters it unchecked, since a hash becomes a file name and a size an allocation.</summary>
internal sealed class Catalog
{
    public const int MaxBytes = 1 << 20;
    private const int MaxPackageBytes = 32 << 20;

    private readonly Dictionary<string, CatalogEntry> entries = [];

    public IReadOnlyCollection<CatalogEntry> Entries => entries.Values;

    public static Catalog Parse(byte[] json, Uri address)
    {
        var catalog = new Catalog();
        var listings = ContentJson.Read<Document>(json, "The catalogue").Packages;
        foreach (var listing in listings ?? throw new ContentException("The catalogue has no list of packages."))
        {
            if (listing is not { Key: { Length: > 0 } key, Hash: { } hash, Size: > 0 and <= MaxPackageBytes } || !IsHash(hash))
                throw new ContentException($"The catalogue's entry for '{listing?.Key}' is not valid.");

            // The file name replaces the last segment of the catalogue's own address.
            if (!catalog.entries.TryAdd(key, new CatalogEntry(key, hash, listing.Size, new Uri(address, hash + ".zip"))))
                throw new ContentException($"The catalogue lists '{key}' twice.");
        }

        return catalog;
    }

    /// <summary>
    /// Uppercase digits are refused because CatalogEntry.Matches compares with a lowercase hash.
    /// </summary>
    public static bool IsHash(string text) => text.Length == 64 && text.All(char.IsAsciiHexDigitLower);

    public CatalogEntry Find(string? key) => TryFind(key) ?? throw new ContentException($"The catalogue has no package '{key}'.");

    /// <summary>
    /// Parse admits no empty key, so null finds nothing.
    /// </summary>
    public CatalogEntry? TryFind(string? key) => entries.GetValueOrDefault(key ?? "");

    private sealed record Document(Listing?[]? Packages);

    /// <summary>
    /// Members missing from the JSON arrive as null or 0, which Parse rejects.
    /// </summary>
    private sealed record Listing(string? Key, string? Hash, int Size);
}
