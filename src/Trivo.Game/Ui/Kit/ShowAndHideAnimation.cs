namespace Trivo.Game.Ui;

/// <summary>A show and a hide that can be awaited. The animator answers to the two triggers with the two clips.</summary>
public class ShowAndHideAnimation : Component
{
    public const string ShowTrigger = "Show", HideTrigger = "Hide";

    private readonly Animator animator;
    private readonly AnimationClip hideClip;

    public ShowAndHideAnimation(AnimationClip showClip, AnimationClip hideClip)
    {
        (ShowClip, this.hideClip) = (showClip, hideClip);
        animator = new Animator().OnTrigger(ShowTrigger, showClip).OnTrigger(HideTrigger, hideClip);
    }

    protected AnimationClip ShowClip { get; }

    public virtual Task Show() => Play(ShowTrigger, ShowClip);

    public virtual Task Hide() => Play(HideTrigger, hideClip);

    protected override void OnAttached() => With(animator);

    private Task Play(string trigger, AnimationClip clip)
    {
        animator.SetTrigger(trigger);
        return DelayMilliseconds(clip.Milliseconds);
    }
}
