namespace Trivo.Benchmarks;

/// <summary>One row of the table: something that can produce frame after frame.</summary>
internal interface IScenario : IDisposable
{
    const int Width = 540, Height = 960;

    string Name { get; }

    void Frame();
}
