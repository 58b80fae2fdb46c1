namespace Trivo.LocalServer.Matches;

/// <summary>One pending step, run under the world's gate. Setting it again or cancelling it also stops a step that is just due.</summary>
internal sealed class Alarm(World world)
{
    private ITimer? timer;
    private int generation;

    /// <returns>When the step is due.</returns>
    public DateTimeOffset Set(TimeSpan delay, Action step)
    {
        Cancel();
        var due = world.Now + delay;
        var own = generation;
        timer = world.Options.Time.CreateTimer(_ => Ring(own, step), null, delay, Timeout.InfiniteTimeSpan);
        return due;
    }

    public void Cancel()
    {
        generation++;
        timer?.Dispose();
        timer = null;
    }

    private void Ring(int own, Action step)
    {
        lock (world.Gate)
        {
            try
            {
                if (own == generation)
                    step();
            }
            catch (Exception error)
            {
                world.Options.OnError(error);
            }
        }
    }
}
