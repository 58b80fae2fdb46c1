namespace Trivo.Benchmarks;

/// <summary>A stretch of play that fills some rows of the table.</summary>
internal interface IPlaythrough
{
    IEnumerable<Row> Rows { get; }

    void Play(Timekeeper timekeeper);
}
