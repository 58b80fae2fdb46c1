namespace Trivo.Engine.Animation;

/// <summary>An animation of known length.</summary>
/// <param name="Pose">Sets what the clip animates to how it stands at a time from 0 to 1.</param>
public sealed record AnimationClip(float Length, Action<float> Pose)
{
    public bool Loops { get; init; }

    /// <summary>The clip that takes over when this one ends.</summary>
    public AnimationClip? Next { get; init; }

    /// <summary>Calls made as the clip passes their time, in seconds.</summary>
    public IReadOnlyList<(float Time, Action Call)> Events { get; init; } = [];

    /// <summary>The length in whole milliseconds, truncated.</summary>
    public int Milliseconds => (int)(Length * 1000);
}
