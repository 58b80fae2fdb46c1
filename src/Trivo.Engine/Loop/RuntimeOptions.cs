/*
 * Carries a host's settings into a runtime; setting Clock and Seed makes its frame times and
 * random numbers repeatable.
 */
namespace Trivo.Engine.Loop;

/// <summary>What a host gives a <see cref="Runtime"/>.</summary>
public sealed record RuntimeOptions(IPlatform Platform, string DataDirectory, Action<LogEntry> Log)
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int Seed { get; init; } = Random.Shared.Next();

    public string Version { get; init; } = "1.0.0";

    public string BundleId { get; init; } = "";
}
