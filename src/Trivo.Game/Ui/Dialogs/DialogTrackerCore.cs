namespace Velnora.DialogSystem;

/// <summary>One request to show a dialog, followed from its show animation to the end of its close.</summary>
public abstract class DialogTrackerCore(IDialogShowOption showOption) : IDisposable
{
    public IDialogShowOption ShowOption => showOption;

    public Signal<DialogTrackerCore> DialogShowCompleted { get; } = new();

    public Signal<DialogTrackerCore> CloseRequested { get; } = new();

    public Signal<DialogTrackerCore> DialogCloseCompleted { get; } = new();

    /// <summary>The dialog on screen; none while the request waits.</summary>
    public abstract Dialog? ActiveDialog { get; }

    public abstract void PrepareDialog();

    public abstract void StartShowProcess();

    public abstract void StartCloseProcess(bool skipAnimation);

    public virtual void Dispose()
    {
        DialogShowCompleted.Clear();
        CloseRequested.Clear();
        DialogCloseCompleted.Clear();
    }

    protected void InvokeShowEvent() => DialogShowCompleted.Raise(this);

    protected void InvokeCloseRequestedEvent() => CloseRequested.Raise(this);

    protected void InvokeCloseEvent() => DialogCloseCompleted.Raise(this);
}
