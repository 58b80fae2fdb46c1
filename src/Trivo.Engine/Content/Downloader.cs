namespace Trivo.Engine.Content;

/// <summary>Fetches a file of bounded size. A slow line may take as long as it needs; a silent one is given up.</summary>
internal sealed class Downloader(HttpClient http, TimeProvider time)
{
    private const int ChunkBytes = 256 << 10;

    public async Task<byte[]> GetAsync(Uri address, int maxBytes, Action<long>? received, CancellationToken ct)
    {
        using var response = await Step(token => http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, token));
        if (!response.IsSuccessStatusCode)
            throw Failure($"The server answered {(int)response.StatusCode}.");

        using var body = await Step(response.Content.ReadAsStreamAsync);
        var bytes = new MemoryStream();
        var chunk = new byte[Math.Min(maxBytes, ChunkBytes)];
        while (await Step(token => body.ReadAsync(chunk, token).AsTask()) is > 0 and var count)
        {
            if (bytes.Length + count > maxBytes)
                throw Failure("It is larger than expected.");

            bytes.Write(chunk, 0, count);
            received?.Invoke(bytes.Length);
        }

        return bytes.ToArray();

        // Each step has its own deadline, so time spent waiting for a frame is not held against the server.
        async Task<T> Step<T>(Func<CancellationToken, Task<T>> step)
        {
            using var stall = new CancellationTokenSource(PackageStore.StallTimeout, time);
            using var either = CancellationTokenSource.CreateLinkedTokenSource(ct, stall.Token);
            try
            {
                return await step(either.Token);
            }
            catch (Exception error)
                when (error is HttpRequestException or IOException or InvalidDataException or OperationCanceledException)
            {
                ct.ThrowIfCancellationRequested();
                var isSilence = error is OperationCanceledException;
                throw Failure(isSilence ? "The server fell silent." : error.Message, error, isSilence);
            }
        }

        ContentException Failure(string reason, Exception? cause = null, bool isSilence = false) =>
            new($"Could not download {address}: {reason}", cause) { IsSilence = isSilence };
    }
}
