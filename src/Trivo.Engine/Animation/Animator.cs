namespace Trivo.Engine.Animation;

/// <summary>Plays one clip at a time, chosen by triggers and booleans.</summary>
/// <param name="initial">The clip that plays from the start.</param>
public sealed class Animator(AnimationClip? initial = null) : Component
{
    private readonly Dictionary<string, AnimationClip> triggers = [];
    private readonly Dictionary<string, Switch> switches = [];
    private float elapsed;
    private int nextEvent, runs;

    public AnimationClip? Playing { get; private set; } = initial;

    /// <summary>Whether the clips ignore the game's time scale.</summary>
    public bool IsRealtime { get; init; }

    public Animator OnTrigger(string trigger, AnimationClip clip)
    {
        triggers[trigger] = clip;
        return this;
    }

    /// <summary>Declares a boolean, false at first, and the clips played when it changes.</summary>
    public Animator OnBool(string key, AnimationClip whenTrue, AnimationClip whenFalse)
    {
        switches[key] = new Switch(whenTrue, whenFalse, IsOn: false);
        return this;
    }

    public void SetTrigger(string trigger) => Play(triggers[trigger]);

    public void SetBool(string key, bool value)
    {
        if (switches[key] is var current && current.IsOn == value)
            return;
        switches[key] = current with { IsOn = value };
        Play(value ? current.WhenTrue : current.WhenFalse);
    }

    public void Play(AnimationClip? clip)
    {
        (Playing, elapsed, nextEvent) = (clip, 0, 0);
        runs++;
        clip?.Pose(0);
    }

    protected override void Awake() => Playing?.Pose(0);

    protected override void Update()
    {
        if (Playing is not { } clip)
            return;
        elapsed += IsRealtime ? Time.UnscaledDelta : Time.Delta;
        var isOver = elapsed >= clip.Length - Time.Tolerance;
        var run = runs; // An event may start another clip, or this one anew.
        clip.Pose(isOver ? 1 : Math.Max(0, elapsed) / clip.Length);
        while (run == runs && nextEvent < clip.Events.Count && (isOver || clip.Events[nextEvent].Time <= elapsed))
            clip.Events[nextEvent++].Call();
        if (!isOver || run != runs)
            return;
        if (clip.Loops) // What is left of the frame counts towards the next round, or the loop would run slow.
            (elapsed, nextEvent) = (Math.Min(elapsed - clip.Length, clip.Length), 0);
        else
            Play(clip.Next);
    }

    private readonly record struct Switch(AnimationClip WhenTrue, AnimationClip WhenFalse, bool IsOn);
}
