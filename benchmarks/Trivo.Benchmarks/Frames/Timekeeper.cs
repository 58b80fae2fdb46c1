using Trivo.Engine.Hosting;

namespace Trivo.Benchmarks;

/// <summary>Times frames, with those of the reference in between, so that whatever else the machine does slows both alike.</summary>
internal sealed class Timekeeper : IDisposable
{
    private const int FramesPerTurn = 200, ReferenceFramesPerTurn = 20;

    private readonly ReferenceFrame reference = new();
    private int timed;

    public Row Reference { get; } = new("reference");

    /// <summary>Steps and draws a game's frames, and books each to the row that it then shows, if any.</summary>
    public Action<HeadlessHost> Runner(Func<Row?> showing)
    {
        var (lastFrameAt, owed) = (0L, default(Cost));
        return host =>
        {
            // The harness hands over the server's answers in steps of their own; a window does that in its next frame.
            var now = host.Clock.GetTimestamp();
            var start = Cost.SoFar;
            host.Runtime.Step();
            if (now != lastFrameAt)
                host.Draw(ReferenceFrame.Width);
            owed += Cost.SoFar - start;
            if (now == lastFrameAt)
                return;
            if (showing() is { } row)
                Book(row, owed);
            (lastFrameAt, owed) = (now, default);
        };
    }

    public void Dispose() => reference.Dispose();

    private void Book(Row row, Cost frame)
    {
        row.Frames.Add(frame);
        if (timed++ % FramesPerTurn != 0)
            return;
        for (var i = 0; i < ReferenceFramesPerTurn; i++)
        {
            var start = Cost.SoFar;
            reference.Draw();
            Reference.Frames.Add(Cost.SoFar - start);
        }
    }
}
