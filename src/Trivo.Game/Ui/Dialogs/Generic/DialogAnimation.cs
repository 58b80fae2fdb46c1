/*
 * Drives the animator through two triggers and the node's opacity through a single tween,
 * whichever of the two are configured. Show and Hide may interrupt each other.
 */
namespace Trivo.Game.Ui;

/// <summary>Shows and hides a panel that the dialog manager does not run: by an animator, by fading its node, or both.</summary>
public class DialogAnimation(Animator? animator = null, AnimationClip? hideAnimationClip = null) : Component
{
    private Tween? fade;

    public bool ShowOnStart { get; set; }

    public bool DestroyOnHide { get; set; }

    public string ShowTrigger { get; init; } = "Show";

    public string HideTrigger { get; init; } = "Hide";

    public bool UseCanvasGroup { get; init; }

    public float ShowDuration { get; init; } = 0.25f;

    public float HideDuration { get; init; } = 0.25f;

    protected Animator? Animator => animator;

    public virtual void Show()
    {
        animator?.SetTrigger(ShowTrigger);
        // Starts from fully transparent, even when a hide was only half done.
        if (UseCanvasGroup)
            this.Faded(0).Fade(visible: true, ShowDuration);
    }

    public virtual void Hide()
    {
        animator?.SetTrigger(HideTrigger);
        // Removal waits for the length of the hide clip, or zero without a clip, in real time so
        // that a changed game speed does not stretch it.
        if (animator is not null && DestroyOnHide)
            this.After(hideAnimationClip?.Length ?? 0, Destroy).InRealtime();
        if (UseCanvasGroup)
            Fade(visible: false, HideDuration);
    }

    protected override void Start()
    {
        if (ShowOnStart)
            Show();
    }

    private void Fade(bool visible, float duration)
    {
        // Two live tweens would pull the opacity in opposite directions.
        fade?.Kill();
        fade = this.FadeTo(visible ? 1 : 0, duration);
        // Switched at once and not at the end, so a panel fading out no longer takes clicks.
        Node.Interactable = Node.BlocksPointer = visible;
    }
}
