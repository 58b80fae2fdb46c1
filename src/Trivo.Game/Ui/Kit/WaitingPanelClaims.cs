namespace Trivo.Game.Ui;

/// <summary>
/// Raises the one waiting panel for everybody who waits: up with the first claim, down with the last, so that one raiser that
/// finishes cannot uncover another that still waits.
/// </summary>
public sealed class WaitingPanelClaims(BoolEvent showWaitingPanel)
{
    /// <summary>Seconds that a wait may take unremarked.</summary>
    public const float Patience = 0.3f;

    private int held;

    /// <summary>Holds the panel up until the claim is ended, or its owner is: a raiser that is disabled lets go of it.</summary>
    public Lifetime Claim(Owner? owner = null)
    {
        var claim = new Lifetime(owner);
        if (held++ == 0)
            showWaitingPanel.Raise(true);
        claim.OnEnd(() =>
        {
            if (--held == 0)
                showWaitingPanel.Raise(false);
        });
        return claim;
    }

    /// <summary>Claims the panel over a wait that outlasts a glance, so that a slow line does not look like a hung game.</summary>
    public async Task Over(Owner owner, Task wait)
    {
        var waiting = new Lifetime(owner);
        waiting.After(Patience, () => Claim(waiting));
        try
        {
            await wait;
        }
        finally
        {
            waiting.End();
        }
    }

    /// <inheritdoc cref="Over(Owner, Task)"/>
    public async Task<T> Over<T>(Owner owner, Task<T> wait)
    {
        await Over(owner, (Task)wait);
        return await wait;
    }
}
