/*
 * Drives one runtime's waits and tweens: each Ticker adds itself when constructed, Runtime.Step
 * calls Advance once a frame, and stopped tickers leave the list after the walk.
 */
namespace Trivo.Engine.Loop;

internal sealed class Scheduler(Runtime runtime)
{
    private readonly List<Ticker> tickers = [];

    public void Add(Ticker ticker) => tickers.Add(ticker);

    public void KillTweensOf(Owner owner)
    {
        foreach (var ticker in tickers)
        {
            if (ticker is Tween && ticker.Owner == owner)
                ticker.Kill();
        }
    }

    public void Advance()
    {
        // By index: what a callback starts is appended while we walk.
        for (var i = 0; i < tickers.Count; i++)
        {
            var ticker = tickers[i];
            // A ticker made in frame 10 has FirstFrame 11, so frame 10 passes it over.
            if (!ticker.IsPlaying || ticker.FirstFrame > runtime.Frame)
                continue;
            if (!runtime.Guard(ticker, static t => t.Advance(t.IsRealtime ? Time.UnscaledDelta : Time.Delta)))
                ticker.Kill();
        }

        tickers.RemoveAll(static ticker => !ticker.IsPlaying);
    }
}
