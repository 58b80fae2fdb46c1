/*
 * Carries one show request from a dialog factory to the closed signal, turning the dialog's own
 * signals into the tracker's. PrepareDialog must run first: it stores the dialog that
 * StartShowProcess and StartCloseProcess use without a null check. The data variants extend that
 * step to hand over their values before the show starts.
 */
namespace Velnora.DialogSystem;

public class DialogTracker<TDialog>(Func<TDialog> dialogToShow, IDialogShowOption option) : DialogTrackerCore(option) where TDialog : Dialog
{
    /// <summary>
    /// Holds the subscriptions of one appearance, so that a parked dialog shown again by another
    /// request does not report to this tracker.
    /// </summary>
    private readonly Lifetime appearance = new();
    private TDialog? shownDialog;

    public Signal<(TDialog Dialog, IDialogShowOption Option)> DialogShowStarted { get; } = new();

    public Signal<(TDialog Dialog, IDialogShowOption Option)> DialogShown { get; } = new();

    public Signal<TDialog> DialogCloseStarted { get; } = new();

    public Signal<TDialog> DialogClosed { get; } = new();

    public override TDialog? ActiveDialog => shownDialog;

    public override void PrepareDialog()
    {
        // The factory runs here and not in the constructor, so a waiting request has no dialog and
        // ActiveDialog is null until now.
        var dialog = shownDialog = dialogToShow();
        appearance.Listen(dialog.CloseClicked, InvokeCloseRequestedEvent);
        appearance.Listen(dialog.Showing, () => DialogShowStarted.Raise((dialog, ShowOption)));
        appearance.Listen(dialog.Closing, () => DialogCloseStarted.Raise(dialog));
        appearance.Listen(dialog.Shown, OnShown);
        appearance.Listen(dialog.Closed, OnClosed);
    }

    public override void StartShowProcess()
    {
        shownDialog!.InvokeShow();
        // A dialog that is destroyed from outside must not keep the manager waiting.
        shownDialog.OnEnd(OnClosed);
    }

    public override void StartCloseProcess(bool skipAnimation) => shownDialog!.InvokeClose(skipAnimation);

    public override void Dispose()
    {
        base.Dispose();
        DialogShown.Clear();
        DialogClosed.Clear();
    }

    private void OnShown()
    {
        DialogShown.Raise((shownDialog!, ShowOption));
        InvokeShowEvent();
    }

    private void OnClosed()
    {
        // Ended before the signals go out, so a handler that shows the same dialog again is not
        // heard here. The field stays set, so handlers still find the dialog in ActiveDialog.
        appearance.End();
        DialogClosed.Raise(shownDialog!);
        InvokeCloseEvent();
    }
}

// The data reach the dialog only when its show really starts.

public sealed class DialogDataTracker<TDialog, T>(Func<TDialog> dialog, T data, IDialogShowOption option)
    : DialogTracker<TDialog>(dialog, option) where TDialog : Dialog, IDataDialog<T>
{
    public override void PrepareDialog()
    {
        // Must come first: it creates the dialog that Initialize is called on.
        base.PrepareDialog();
        ActiveDialog!.Initialize(data);
    }
}

public sealed class DialogDoubleDataTracker<TDialog, T1, T2>(Func<TDialog> dialog, T1 data1, T2 data2, IDialogShowOption option)
    : DialogTracker<TDialog>(dialog, option) where TDialog : Dialog, IDoubleDataDialog<T1, T2>
{
    public override void PrepareDialog()
    {
        base.PrepareDialog();
        ActiveDialog!.Initialize(data1, data2);
    }
}

public sealed class DialogTripleDataTracker<TDialog, T1, T2, T3>(
    Func<TDialog> dialog, T1 data1, T2 data2, T3 data3, IDialogShowOption option)
    : DialogTracker<TDialog>(dialog, option) where TDialog : Dialog, ITripleDataDialog<T1, T2, T3>
{
    public override void PrepareDialog()
    {
        base.PrepareDialog();
        ActiveDialog!.Initialize(data1, data2, data3);
    }
}
