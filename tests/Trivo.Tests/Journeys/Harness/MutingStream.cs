/*
 * Wraps a stream so that a connection can fall silent without being closed. Until Mute is called,
 * everything passes through to the inner stream. Afterwards writes and flushes succeed without
 * reaching it, and reads drop what arrives. The array and synchronous overloads lead to the Memory
 * ones, so the flag is tested there and in FlushAsync.
 */
namespace Trivo.Tests.Journeys;

/// <summary>A stream that, once muted, swallows all that is written to it and throws away all that it reads, until its end.</summary>
internal sealed class MutingStream(Stream inner) : Stream
{
    /// <summary>
    /// Volatile, so that a Mute on one thread is seen by reads and writes on others. Nothing sets
    /// it back.
    /// </summary>
    private volatile bool isMuted;

    public bool IsMuted => isMuted;

    public override bool CanRead => true;

    public override bool CanWrite => true;

    public override bool CanSeek => false;

    public override long Length => throw new NotSupportedException();

    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public void Mute() => isMuted = true;

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        // The end still comes through, so that the other side's hanging up is seen.
        while (true)
        {
            // The flag is tested after the read, so a read already waiting when Mute is called
            // also loses its bytes: if 20 arrive, the loop reads again over them.
            var count = await inner.ReadAsync(buffer, cancellationToken);
            if (count == 0 || !isMuted)
                return count;
        }
    }

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default) =>
        isMuted ? ValueTask.CompletedTask : inner.WriteAsync(buffer, cancellationToken);

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    /// <summary>
    /// Blocks the calling thread; once muted, it returns only when the inner stream ends or fails.
    /// </summary>
    public override int Read(byte[] buffer, int offset, int count) => ReadAsync(buffer, offset, count).GetAwaiter().GetResult();

    public override void Write(byte[] buffer, int offset, int count) => WriteAsync(buffer, offset, count).GetAwaiter().GetResult();

    public override Task FlushAsync(CancellationToken cancellationToken) => isMuted ? Task.CompletedTask : inner.FlushAsync(cancellationToken);

    public override void Flush() => FlushAsync().GetAwaiter().GetResult();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        // The wrapper owns the inner stream and closes it, muted or not.
        if (disposing)
            inner.Dispose();
        base.Dispose(disposing);
    }
}
