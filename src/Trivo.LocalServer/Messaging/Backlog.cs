using System.Net.WebSockets;

namespace Trivo.LocalServer.Messaging;

/// <summary>
/// What all connections together hold unsent. Accounts cost nothing, so many clients that each keep just under the bound of one
/// connection would otherwise take the server's memory: past this bound, the connection that holds the most is closed.
/// </summary>
internal sealed class Backlog(long limit, Func<IEnumerable<Connection>> connections)
{
    private readonly Lock gate = new();
    private long bytes;
    private int hasBeenFull;

    public long Bytes => Interlocked.Read(ref bytes);

    public void Add(int count)
    {
        if (Interlocked.Add(ref bytes, count) > limit / 4)
            Volatile.Write(ref hasBeenFull, 1);
    }

    public void Remove(int count)
    {
        if (Interlocked.Add(ref bytes, -count) < limit / 64 && Interlocked.Exchange(ref hasBeenFull, 0) == 1)
            ThreadPool.QueueUserWorkItem(_ => GiveBack());
    }

    // Once the clients that held much are gone, so is the memory: a server at rest makes no garbage, so without a collection
    // the heap would keep the size of the flood for as long as the server runs.
    private static void GiveBack() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    /// <summary>Closes the connections that hold the most until all of them hold no more than the bound.</summary>
    public void Shed()
    {
        if (Bytes <= limit)
            return;

        lock (gate)
        {
            while (Bytes > limit
                && connections().Where(connection => !connection.IsClosing).MaxBy(connection => connection.QueuedBytes) is
                { QueuedBytes: > 0 } largest)
            {
                largest.Close(WebSocketCloseStatus.PolicyViolation, "Too much was left unread.");
            }
        }
    }
}
