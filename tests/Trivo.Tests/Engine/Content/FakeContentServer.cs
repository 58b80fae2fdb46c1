/*
 * Stands in for the content host by answering an HttpClient's requests from memory. A catalogue
 * request lists the zips by key, hash and size; any other address is matched against the hashes of
 * the zips. Tests change the zips, the catalogue text or the package answer between requests, and
 * the next request sees the change.
 */
using System.IO.Compression;
using System.Net;
using System.Security.Cryptography;
using System.Text.Json;

namespace Trivo.Tests.Engine.Content;

internal sealed class FakeContentServer : HttpMessageHandler
{
    public const string Address = "http://content.test/content";

    public Dictionary<string, byte[]> Zips { get; } = [];

    public string? CatalogOverride { get; set; }

    /// <summary>Answers for a package in place of its zip.</summary>
    public Func<byte[], HttpResponseMessage>? Answer { get; set; }

    public int PackageRequests { get; private set; }

    public static string HashOf(byte[] zip) => Convert.ToHexStringLower(SHA256.HashData(zip));

    public static HttpResponseMessage Ok(byte[] body) => Ok(new MemoryStream(body));

    public static HttpResponseMessage Ok(Stream body) => new(HttpStatusCode.OK) { Content = new StreamContent(body) };

    public static byte[] Zip(params (string Name, byte[] Bytes)[] files)
    {
        var zip = new MemoryStream();
        // The archive writes its directory when disposed, so this block must close before the
        // bytes are taken. ToArray still works on the closed stream.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in files)
            {
                using var entry = archive.CreateEntry(name).Open();
                entry.Write(bytes);
            }
        }

        return zip.ToArray();
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var address = request.RequestUri!.AbsoluteUri;
        if (address == $"{Address}/catalog.json")
        {
            var packages = Zips.Select(pair => new { pair.Key, Hash = HashOf(pair.Value), Size = pair.Value.Length });
            var json = CatalogOverride ?? JsonSerializer.Serialize(new { Packages = packages });
            return Task.FromResult(new HttpResponseMessage { Content = new StringContent(json) });
        }

        // Counted before the lookup, so requests that end in a 404 or a failing Answer count too.
        PackageRequests++;
        var zip = Zips.Values.FirstOrDefault(zip => address == $"{Address}/{HashOf(zip)}.zip");
        return Task.FromResult(zip is null ? new HttpResponseMessage(HttpStatusCode.NotFound) : (Answer ?? Ok)(zip));
    }
}
