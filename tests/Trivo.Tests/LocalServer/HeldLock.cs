namespace Trivo.Tests.LocalServer;

/// <summary>Holds a lock on a thread of its own, as a long piece of work would, until it is disposed.</summary>
internal sealed class HeldLock : IDisposable
{
    private readonly ManualResetEventSlim released = new();
    private readonly Thread holder;

    public HeldLock(Lock gate)
    {
        using var held = new ManualResetEventSlim();
        holder = new Thread(() =>
        {
            lock (gate)
            {
                held.Set();
                released.Wait();
            }
        });
        holder.Start();
        held.Wait();
    }

    public void Dispose()
    {
        released.Set();
        holder.Join();
    }
}
