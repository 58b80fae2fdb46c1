/*
 * Tells an animator when a menu page or its button is entered or left. The base classes fix the
 * enter and exit calls and hold the animator, and the two sealed ones differ in how they signal
 * it.
 */
namespace Velnora.Menu;

public abstract class MenuAnimation : Component
{
    public abstract void EnterPage();

    public abstract void ExitPage();
}

public abstract class MenuAnimationWithAnimator(Animator animator) : MenuAnimation
{
    protected Animator Animator => animator;
}

public sealed class MenuAnimationAnimatorBool(Animator animator, string showKey = "Active") : MenuAnimationWithAnimator(animator)
{
    public override void EnterPage() => Animator.SetBool(showKey, true);

    public override void ExitPage() => Animator.SetBool(showKey, false);
}

/// <summary>
/// Fires a separate trigger for each direction, where the bool variant keeps one parameter true for
/// as long as the page is shown.
/// </summary>
public sealed class MenuAnimationAnimatorTrigger(Animator animator, string showKey = "Enter", string hideKey = "Exit")
    : MenuAnimationWithAnimator(animator)
{
    public override void EnterPage() => Animator.SetTrigger(showKey);

    public override void ExitPage() => Animator.SetTrigger(hideKey);
}
