namespace Trivo.Game.Ui;

/// <summary>
/// Raises the one waiting panel for everybody who waits: up with the first claim, down with the last, so that one raiser that
/// finishes cannot uncover another that still waits.
/// </summary>
public sealed class WaitingPanelClaims(BoolEvent showWaitingPanel)
{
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
}
