/*
 * Drives a chest's animator through triggers and reports back through the Chest on the same node.
 * Show times its own end, while opening is reported by the clip's callbacks.
 */
namespace Trivo.Game.Menu;

/// <summary>Sits on the node of its <see cref="Menu.Chest"/>. The open clip calls back when the lid is up.</summary>
public sealed class ChestAnimation(Animator animator, AnimationClip showClip, Element? openParticle) : Component
{
    public const string ShowTrigger = "Show", IdleTrigger = "Idle", ShakeTrigger = "Shake", OpenTrigger = "Open";

    /// <summary>
    /// Looked up at each use, so a Chest must be on this node before any callback runs.
    /// </summary>
    private Chest Chest => Node.Get<Chest>()!;

    public async Task Show()
    {
        animator.SetTrigger(ShowTrigger);
        // The trigger returns at once, so the clip's length is waited out before going idle; 100
        // ms more pass before the chest reports it.
        await DelayMilliseconds(showClip.Milliseconds);
        Idle();
        await DelayMilliseconds(100);
        Chest.RaiseOnChestIdle();
    }

    public void Idle() => animator.SetTrigger(IdleTrigger);

    public void Shake() => animator.SetTrigger(ShakeTrigger);

    public void Open() => animator.SetTrigger(OpenTrigger);

    public void ShowParticle() => openParticle?.SetActive(true);

    public void GiveRewards() => Chest.RaiseOnChestOpened();

    public void ShowParticleAndGiveRewards()
    {
        ShowParticle();
        GiveRewards();
    }
}
