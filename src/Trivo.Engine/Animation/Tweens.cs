/*
 * Builds tweens for elements, graphics and plain values. The methods hand the Tween constructor a
 * function that runs once the delay is over, captures the start state and returns a setter for
 * eased progress. To heads for an absolute end, while Additive adds only what changed since the
 * last frame, so other changes to the same value survive. A looping tween keeps its setter, so
 * captured state carries over from run to run.
 */
namespace Trivo.Engine.Animation;

/// <summary>The ways to start a <see cref="Animation.Tween"/>. Those that change a node belong to that node.</summary>
public static class Tweens
{
    public static Tween Tween(this Owner owner, float from, float to, float duration, Action<float> set) =>
        new(owner, duration, () => t => set(float.Lerp(from, to, t)));

    /// <summary>A delayed call; looped, a repeating one.</summary>
    public static Tween After(this Owner owner, float seconds, Action action) => new Tween(owner, seconds, () => t =>
    {
        // Tween passes exactly 1 on the frame where a run ends, and linear easing leaves that
        // progress unbent.
        if (t == 1)
            action();
    }).Eased(Ease.Linear);

    /// <summary>Plays tweens one after the other, as one.</summary>
    public static Tween Sequence(this Owner owner, params IEnumerable<Tween> tweens)
    {
        // Surrender kills each tween so that only the sequence drives it, and ToArray makes that
        // happen now, not at the first frame. Length includes a step's delay but not its loops.
        var steps = tweens.Select(tween => tween.Surrender()).ToArray();
        var total = steps.Sum(step => step.Length);
        return new Tween(owner, total, () =>
        {
            var (index, stepStart) = (0, 0f);
            // A step begins only when it is reached, so it reads the values that earlier steps
            // left.
            Action<float>? playing = null;
            return t =>
            {
                for (; index < steps.Length; index++)
                {
                    // At the end every remaining step gets the largest time, so rounding cannot
                    // leave one unfinished. With steps of 0.2 and 0.3 seconds, t = 0.6 is 0.3
                    // seconds in: the first step finishes and the second begins 0.1 seconds in.
                    var into = t == 1 ? float.MaxValue : t * total - stepStart;
                    (playing ??= steps[index].Begin())(into);
                    if (into < steps[index].Length)
                        return;
                    (playing, stepStart) = (null, stepStart + steps[index].Length);
                }

                (index, stepStart) = (0, 0);
            };
        }).Eased(Ease.Linear);
    }

    public static Tween MoveTo(this Element element, Vector2 position, float duration) =>
        To(element, position, duration, node => node.Position, (node, value) => node.Position = value);

    public static Tween MoveToWorld(this Element element, Vector2 position, float duration) =>
        To(element, position, duration, node => node.WorldPosition, (node, value) => node.WorldPosition = value);

    public static Tween ScaleTo(this Element element, float scale, float duration) => element.ScaleTo(new Vector2(scale), duration);

    public static Tween ScaleTo(this Element element, Vector2 scale, float duration) =>
        To(element, scale, duration, node => node.Scale, (node, value) => node.Scale = value);

    /// <summary>
    /// The scalar fills both components so that To can serve it; only X is read back.
    /// </summary>
    public static Tween FadeTo(this Element element, float alpha, float duration) =>
        To(element, new Vector2(alpha), duration, node => new Vector2(node.Alpha), (node, value) => node.Alpha = value.X);

    public static Tween RotateTo(this Element element, float degrees, float duration) =>
        To(element, new Vector2(degrees), duration, node => new Vector2(node.Rotation), (node, value) => node.Rotation = value.X);

    public static Tween TintTo(this Graphic graphic, SKColor tint, float duration) => new(graphic.Node, duration, () =>
    {
        var from = graphic.Tint;
        return t => graphic.Tint = Gradient.Mix(from, tint, t);
    });

    /// <summary>Additive: moves that overlap add up.</summary>
    public static Tween MoveBy(this Element element, Vector2 distance, float duration) =>
        Additive(element, duration, t => distance * t, (node, change) => node.Position += change);

    /// <summary>Additive: scalings that overlap add up.</summary>
    public static Tween ScaleBy(this Element element, float amount, float duration) =>
        Additive(element, duration, t => new Vector2(amount * t), AddScale);

    /// <summary>Kicks the scale by an amount and lets it swing back to where it was.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">How far it swings to the other side, from 0 to 1.</param>
    public static Tween PunchScale(this Element element, float amount, float duration, int vibrato = 10, float elasticity = 1) =>
        Additive(element, duration, t =>
        {
            // A whole number of half waves, at least one, brings the sine back to zero as 1 - t
            // fades it. At 10 a second for 0.5 seconds there are 5, and t = 0.1 gives 1 * 0.9.
            var swing = MathF.Sin(t * MathF.PI * Math.Max(1, (int)(vibrato * duration))) * (1 - t);
            return new Vector2(amount * (swing < 0 ? swing * elasticity : swing));
        }, AddScale).Eased(Ease.Linear);

    /// <summary>Jolts the scale at random, less and less, and ends where it began.</summary>
    public static Tween ShakeScale(this Element element, float strength, float duration, int vibrato = 10)
    {
        // The last jolt is faded to nothing, so a count of one would show no movement.
        var count = Math.Max(2, (int)(vibrato * duration));
        // Drawn here and not when the tween starts, so a looped shake repeats its jolts. The
        // closing default keeps index + 1 valid at t = 1, where the index equals count.
        Vector2[] jolts =
            [default, .. Enumerable.Range(1, count).Select(i => Chance.InsideCircle(strength) * (1 - (float)i / count)), default];
        return Additive(element, duration, t => Vector2.Lerp(jolts[(int)(t * count)], jolts[(int)(t * count) + 1], t * count % 1), AddScale)
            .Eased(Ease.Linear);
    }

    /// <summary>Stops every tween of the element's node where it is.</summary>
    public static void KillTweens(this Element element) => Runtime.Current.Scheduler.KillTweensOf(element.Node);

    private static void AddScale(Node node, Vector2 change) => node.Scale += change;

    private static Tween To(Element element, Vector2 end, float duration, Func<Node, Vector2> get, Action<Node, Vector2> set) =>
        new(element.Node, duration, () =>
        {
            var start = get(element.Node);
            return t => set(element.Node, t == 1 ? end : Vector2.Lerp(start, end, t));
        });

    private static Tween Additive(Element element, float duration, Func<float, Vector2> offsetAt, Action<Node, Vector2> add) =>
        new(element.Node, duration, () =>
        {
            var applied = Vector2.Zero;
            return t =>
            {
                var offset = offsetAt(t);
                // Going from t = 0.25 to 0.5 in a move of 100 adds 25. When a plain loop restarts,
                // the offset drops back and the distance is taken off again.
                add(element.Node, offset - applied);
                applied = offset;
            };
        });
}
