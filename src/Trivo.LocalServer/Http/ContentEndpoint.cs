/*
 * Answers two kinds of request from one array of packed folders: the catalogue, which lists key,
 * hash and size, and the zip whose hash is in the requested name. The array is built by Pack on
 * the first request that needs it and then stays in memory, so a later change on disk is not seen
 * until the process restarts.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Trivo.LocalServer.Http;

/// <summary>Serves each folder of Content/packages as a zip file named after its hash, and the catalogue of them.</summary>
internal static class ContentEndpoint
{
    private static readonly Lazy<Package[]> packages = new(() =>
        [.. Directory.GetDirectories(Path.Combine(GameContent.Folder, "packages")).Order(StringComparer.Ordinal).Select(Pack)]);

    public static Task Serve(HttpContext http)
    {
        var file = http.Request.RouteValues["file"] as string;
        if (file == "catalog.json")
        {
            var catalog = new { Packages = packages.Value.Select(package => new { package.Key, package.Hash, Size = package.Zip.Length }) };
            // The default options keep the property names as written ("Packages", "Hash"); without
            // them the web defaults would turn them into camel case.
            return http.Response.WriteAsJsonAsync(catalog, JsonSerializerOptions.Default);
        }

        // Only the hash finds a zip, so a name from an old catalogue gets a 404 once the contents
        // have changed.
        if (packages.Value.FirstOrDefault(package => file == $"{package.Hash}.zip") is not { } found)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        http.Response.ContentType = "application/zip";
        http.Response.ContentLength = found.Zip.Length;
        return http.Response.Body.WriteAsync(found.Zip).AsTask();
    }

    // A fixed order and date keep the hash the same for the same files, so clients do not download them again.
    private static Package Pack(string folder)
    {
        using var stream = new MemoryStream();
        // The archive writes its directory of entries when it is disposed, so this block must end
        // before the bytes are taken. That also closes the stream, but ToArray still works on a
        // closed MemoryStream.
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            foreach (var path in Directory.GetFiles(folder).Order(StringComparer.Ordinal))
            {
                var entry = archive.CreateEntry(Path.GetFileName(path));
                entry.LastWriteTime = new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
                // Closed at the end of each pass, since an archive being created can write just
                // one entry at a time.
                using var content = entry.Open();
                content.Write(File.ReadAllBytes(path));
            }
        }

        var zip = stream.ToArray();
        return new Package(Path.GetFileName(folder), Convert.ToHexStringLower(SHA256.HashData(zip)), zip);
    }

    private sealed record Package(string Key, string Hash, byte[] Zip);
}
