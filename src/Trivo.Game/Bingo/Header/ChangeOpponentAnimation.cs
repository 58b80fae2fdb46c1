/*
 * Swaps the header's opponent out of sight: the out clip plays first, and the new row is set after
 * its length has passed, just before the in trigger.
 */
namespace GamePlay.BingoGamePlay;

public sealed class ChangeOpponentAnimation(GameProfilePresenter opponentPresenter, Animator animator, AnimationClip outAnimationClip)
    : Component
{
    public const string OutTrigger = "Out", InTrigger = "In";

    public void Change(TrivoUserTournamentScoreDto row)
    {
        animator.SetTrigger(OutTrigger);
        this.After(outAnimationClip.Length, () =>
        {
            opponentPresenter.Set(row);
            animator.SetTrigger(InTrigger);
        });
    }
}
