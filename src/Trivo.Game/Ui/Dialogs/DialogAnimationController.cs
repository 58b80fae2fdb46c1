/*
 * Plays a dialog's show and close animations and tells how long they last, which Dialog uses to
 * time its Shown and Closed signals. DialogAnimator takes the lengths from two clips; its
 * subclasses drive the animator either by one boolean, set and cleared, or by two triggers.
 */
namespace Velnora.DialogSystem;

public abstract class DialogAnimationController : Component
{
    public abstract float ShowDuration { get; }

    public abstract float CloseDuration { get; }

    public abstract void PlayShowAnimation();

    public abstract void PlayCloseAnimation();
}

public abstract class DialogAnimator(AnimationClip? showClip, AnimationClip? closeClip) : DialogAnimationController
{
    /// <summary>
    /// The clip only supplies the length, so it must match what the animator plays; without one, a
    /// single frame time is used.
    /// </summary>
    public override float ShowDuration => showClip?.Length ?? Time.Delta;

    public override float CloseDuration => closeClip?.Length ?? Time.Delta;
}

public sealed class DialogAnimatorBoolean(Animator animator, AnimationClip? showClip, AnimationClip? closeClip, string showKey = "Show")
    : DialogAnimator(showClip, closeClip)
{
    public override void PlayShowAnimation() => animator.SetBool(showKey, true);

    public override void PlayCloseAnimation() => animator.SetBool(showKey, false);
}

public sealed class DialogAnimatorTrigger(
    Animator animator, AnimationClip? showClip, AnimationClip? closeClip, string showTrigger = "Show", string closeTrigger = "Close")
    : DialogAnimator(showClip, closeClip)
{
    public override void PlayShowAnimation() => animator.SetTrigger(showTrigger);

    public override void PlayCloseAnimation() => animator.SetTrigger(closeTrigger);
}
