/*
 * Plays the curtain's clips when asked by event and reports when each is over. Move serves both
 * directions: it sets the trigger, then raises the matching event after the clip's length in real
 * time.
 */
namespace Trivo.Game.Ui;

/// <summary>The curtain that closes over the old scene and opens over the new one.</summary>
public sealed class LoadingBetweenScenes(
    ActionEvent showLoading, ActionEvent hideLoading, ActionEvent onCurtainClosed, ActionEvent onCurtainOpened,
    Animator animator, AnimationClip closeAnimation, AnimationClip openAnimation) : SingleInstance<LoadingBetweenScenes>
{
    public const string CloseTrigger = "Close", OpenTrigger = "Open";

    private Tween? announcement;

    public void ShowLoading() => Move(CloseTrigger, closeAnimation, onCurtainClosed);

    public void HideLoading() => Move(OpenTrigger, openAnimation, onCurtainOpened);

    protected override void OnEnable()
    {
        WhileEnabled(showLoading, ShowLoading);
        WhileEnabled(hideLoading, HideLoading);
    }

    private void Move(string trigger, AnimationClip clip, ActionEvent whenDone)
    {
        animator.SetTrigger(trigger);
        // A curtain reversed halfway must not report the end it did not reach, so only the latest
        // move is announced.
        announcement?.Kill();
        announcement = this.After(clip.Length, whenDone.Raise).InRealtime();
    }
}
