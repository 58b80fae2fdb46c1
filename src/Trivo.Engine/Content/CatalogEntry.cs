/*
 * Checks a package's bytes against its listing, length first to spare needless hashing.
 */
using System.Security.Cryptography;

namespace Trivo.Engine.Content;

internal sealed record CatalogEntry(string Key, string Hash, int Size, Uri Address)
{
    public bool Matches(byte[] zip) => zip.Length == Size && Convert.ToHexStringLower(SHA256.HashData(zip)) == Hash;
}
