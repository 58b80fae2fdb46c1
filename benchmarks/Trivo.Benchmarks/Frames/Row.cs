namespace Trivo.Benchmarks;

/// <summary>One line of the table: the frames of a screen, as they were timed.</summary>
internal sealed class Row(string name, bool isAtRest = false)
{
    public string Name => name;

    /// <summary>Nobody touches the screen; its countdowns and idle animations go on.</summary>
    public bool IsAtRest => isAtRest;

    public List<Cost> Frames { get; } = [];

    public double BytesPerFrame => Frames.Average(frame => frame.Bytes);

    public double Percentile(int percent) => Frames.Select(frame => frame.Milliseconds).Order().ElementAt(Frames.Count * percent / 100);
}
