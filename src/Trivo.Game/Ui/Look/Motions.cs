namespace Trivo.Game.Ui;

/// <summary>The game's stock movements.</summary>
public static class Motions
{
    /// <summary>Fades <paramref name="whole"/> in while <paramref name="popping"/> grows with a slight overshoot.</summary>
    public static AnimationClip PopIn(Element whole, Element popping, float length = 0.28f) => new(length, t =>
    {
        whole.Node.Interactable = true;
        whole.Faded(Ease.OutQuad.Between(0, 0.6f, t));
        popping.Scaled(float.Lerp(0.7f, 1, Ease.OutBack.At(t)));
    });

    /// <summary>The way back. What is leaving can no longer be pressed.</summary>
    public static AnimationClip PopOut(Element whole, Element popping, float length = 0.16f) => new(length, t =>
    {
        whole.Node.Interactable = false;
        whole.Faded(1 - t);
        popping.Scaled(float.Lerp(1, 0.85f, Ease.InQuad.At(t)));
    });

    /// <summary>Gives a panel its pop in and out; it destroys itself once hidden.</summary>
    public static DialogAnimation Popping(Element whole, Element popping)
    {
        var hide = PopOut(whole.Faded(0), popping);
        var animator = whole.With(new Animator().OnTrigger("Show", PopIn(whole, popping)).OnTrigger("Hide", hide));
        return whole.With(new DialogAnimation(animator, hide) { DestroyOnHide = true });
    }

    /// <summary>Pops in each time it becomes active.</summary>
    public static T Appearing<T>(this T element) where T : Element =>
        element.Also(new PlayOnEnable(element.With(new Animator()), PopIn(element, element)));

    public static T Turning<T>(this T element, float secondsPerTurn) where T : Element =>
        element.Looping(secondsPerTurn, t => element.Rotated(-360 * t));

    public static T Pulsing<T>(this T element, float amount = 0.06f, float period = 1.2f) where T : Element =>
        element.Looping(period, t => element.Scaled(1 + amount * Wave(t)));

    /// <summary>Floats up and down around where it was placed.</summary>
    public static T Bobbing<T>(this T element, float height = 14, float period = 2.4f) where T : Element
    {
        var rest = element.Node.Y;
        return element.Looping(period, t => element.Node.Y = rest + height * Wave(t));
    }

    public static T Looping<T>(this T element, float period, Action<float> pose) where T : Element =>
        element.Also(new Animator(new AnimationClip(period, pose) { Loops = true }));

    /// <summary>From 0 smoothly up to 1 and back, as t goes from 0 to 1.</summary>
    public static float Wave(float t) => (1 - MathF.Cos(t * MathF.Tau)) / 2;

    private sealed class PlayOnEnable(Animator animator, AnimationClip clip) : Component
    {
        protected override void OnEnable() => animator.Play(clip);
    }
}
