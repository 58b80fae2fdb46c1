namespace Trivo.Game.Ui;

/// <summary>Raises the waiting panel over a wait that outlasts a glance, so that a slow line does not look like a hung game.</summary>
public static class WaitingPanelExtensions
{
    /// <summary>Seconds that a wait may take unremarked.</summary>
    public const float Patience = 0.3f;

    /// <summary>The panel comes down when the wait ends, or when the owner does.</summary>
    public static async Task ShowingWaitingPanel(this Owner owner, Task wait, BoolEvent showWaitingPanel)
    {
        var waiting = new Lifetime(owner);
        waiting.After(Patience, () =>
        {
            showWaitingPanel.Raise(true);
            waiting.OnEnd(() => showWaitingPanel.Raise(false));
        });
        try
        {
            await wait;
        }
        finally
        {
            waiting.End();
        }
    }

    /// <inheritdoc cref="ShowingWaitingPanel(Owner, Task, BoolEvent)"/>
    public static async Task<T> ShowingWaitingPanel<T>(this Owner owner, Task<T> wait, BoolEvent showWaitingPanel)
    {
        await owner.ShowingWaitingPanel((Task)wait, showWaitingPanel);
        return await wait;
    }
}
