/*
 * Decides when each requested dialog opens. ShowDialog wraps the request in a tracker for
 * CheckManagerState, which starts it when the manager is idle and otherwise puts it in the pending
 * queue. StartProcess opens it on top of the stack, closes the current top for it, or files it to
 * wait, as its show mode says. The trackers' signals lead back here: a finished show or close
 * takes the next pending request, and a finished close may also turn to the filed ones.
 */
namespace Velnora.DialogSystem;

/// <summary>The one way to show a dialog: keeps the stack of open dialogs and the requests that wait for their turn.</summary>
public sealed class DialogManager
{
    /// <summary>
    /// dialogTrackers is the stack, with the top one last; the other two hold dialogs on their way
    /// in or out and make the manager busy.
    /// </summary>
    private readonly List<DialogTrackerCore> showingTrackers = [], closingTrackers = [], dialogTrackers = [];
    /// <summary>
    /// Both are sorted by priority. Their requests open only once the stack is empty, queued ones
    /// first.
    /// </summary>
    private readonly List<DialogTrackerCore> queuedTrackers = [], showAfterAllTrackers = [];
    private readonly Queue<DialogTrackerCore> pendingDialogTrackers = [];

    public Signal<(Dialog Dialog, bool Instantiated)> DialogShowing { get; } = new();

    public Signal<Dialog> DialogShown { get; } = new();

    public Signal<(Dialog Dialog, bool Instantiated)> DialogClosed { get; } = new();

    public Signal AllDialogsClosed { get; } = new();

    /// <summary>Whether any dialog is open or waiting.</summary>
    public bool IsShowingAnyDialog =>
        dialogTrackers.Count + pendingDialogTrackers.Count + queuedTrackers.Count + showAfterAllTrackers.Count > 0;

    public bool IsIdle => showingTrackers.Count + closingTrackers.Count == 0;

    /// <summary>
    /// Compares the exact type, so a subclass does not count, and neither does a request still
    /// waiting.
    /// </summary>
    public bool IsShowingDialog<T>() where T : Dialog => dialogTrackers.Exists(tracker => tracker.ActiveDialog?.GetType() == typeof(T));

    public DialogTracker<TDialog> ShowDialog<TDialog>(Func<TDialog> dialog, IDialogShowOption? option = null) where TDialog : Dialog =>
        CheckManagerState(new DialogTracker<TDialog>(dialog, option ?? new DialogShowOption()));

    public DialogDataTracker<TDialog, T> ShowDialog<TDialog, T>(Func<TDialog> dialog, T data) where TDialog : Dialog, IDataDialog<T> =>
        ShowDialog(dialog, option: null, data);

    public DialogDataTracker<TDialog, T> ShowDialog<TDialog, T>(Func<TDialog> dialog, IDialogShowOption? option, T data)
        where TDialog : Dialog, IDataDialog<T> =>
        CheckManagerState(new DialogDataTracker<TDialog, T>(dialog, data, option ?? new DialogShowOption()));

    public DialogDoubleDataTracker<TDialog, T1, T2> ShowDialog<TDialog, T1, T2>(Func<TDialog> dialog, T1 data1, T2 data2)
        where TDialog : Dialog, IDoubleDataDialog<T1, T2> =>
        ShowDialog(dialog, option: null, data1, data2);

    public DialogDoubleDataTracker<TDialog, T1, T2> ShowDialog<TDialog, T1, T2>(
        Func<TDialog> dialog, IDialogShowOption? option, T1 data1, T2 data2)
        where TDialog : Dialog, IDoubleDataDialog<T1, T2> =>
        CheckManagerState(new DialogDoubleDataTracker<TDialog, T1, T2>(dialog, data1, data2, option ?? new DialogShowOption()));

    public DialogTripleDataTracker<TDialog, T1, T2, T3> ShowDialog<TDialog, T1, T2, T3>(Func<TDialog> dialog, T1 data1, T2 data2, T3 data3)
        where TDialog : Dialog, ITripleDataDialog<T1, T2, T3> =>
        ShowDialog(dialog, option: null, data1, data2, data3);

    public DialogTripleDataTracker<TDialog, T1, T2, T3> ShowDialog<TDialog, T1, T2, T3>(
        Func<TDialog> dialog, IDialogShowOption? option, T1 data1, T2 data2, T3 data3)
        where TDialog : Dialog, ITripleDataDialog<T1, T2, T3> =>
        CheckManagerState(new DialogTripleDataTracker<TDialog, T1, T2, T3>(dialog, data1, data2, data3, option ?? new DialogShowOption()));

    /// <summary>What the back key does.</summary>
    public void CloseTopDialog()
    {
        if (IsIdle && dialogTrackers is [.., { ActiveDialog.CloseOnBackClicked: true } top])
            top.StartCloseProcess(skipAnimation: false);
    }

    public void CloseAllDialogs(bool skipAnimation, bool clearPendingDialogs)
    {
        // Comes first, since a close that completes within the loop below would otherwise open the
        // next waiting dialog.
        if (clearPendingDialogs)
        {
            pendingDialogTrackers.Clear();
            queuedTrackers.Clear();
            showAfterAllTrackers.Clear();
        }

        // Loops over a copy, because a close that completes at once removes its tracker from the
        // list.
        foreach (var tracker in dialogTrackers.ToArray())
            tracker.StartCloseProcess(skipAnimation);
    }

    /// <summary>Behind those of the same priority or higher.</summary>
    private static void File(List<DialogTrackerCore> list, DialogTrackerCore request) =>
        list.Insert(list.FindLastIndex(waiting => waiting.ShowOption.Priority >= request.ShowOption.Priority) + 1, request);

    private T CheckManagerState<T>(T request) where T : DialogTrackerCore
    {
        if (IsIdle)
            StartProcess(request);
        else
            pendingDialogTrackers.Enqueue(request);
        return request;
    }

    private void StartProcess(DialogTrackerCore request)
    {
        var top = dialogTrackers.LastOrDefault();
        // With nothing open there is nothing to wait for or replace, so the mode is ignored; this
        // also means top is not null in the cases below.
        switch (top is null ? DialogShowMode.OnTop : request.ShowOption.ShowMode)
        {
            case DialogShowMode.ShowAfterAll:
                // With priorities 5, 3, 3 waiting, a new 4 goes to index 1 and a new 3 to the end.
                File(showAfterAllTrackers, request);
                return;
            case DialogShowMode.Queue:
                File(queuedTrackers, request);
                return;
            case DialogShowMode.ReplaceCurrent:
                top!.StartCloseProcess(skipAnimation: false);
                break;
        }

        request.DialogShowCompleted.Subscribe(OnDialogShowCompleted);
        request.DialogCloseCompleted.Subscribe(OnDialogCloseCompleted);
        request.CloseRequested.Subscribe(OnCloseRequested);
        request.PrepareDialog();
        // For a CanvasDialog the top's order is that of its highest node, so a band that ends at 7
        // puts the next dialog at 8. The first dialog gets 1.
        request.ActiveDialog!.Order = (top?.ActiveDialog!.Order ?? 0) + 1;
        dialogTrackers.Add(request);
        // Busy before the dialog wakes, so that a dialog which it asks for on waking waits its turn.
        showingTrackers.Add(request);
        request.StartShowProcess();
        DialogShowing.Raise((request.ActiveDialog, request.ShowOption.InstantiateDialog));
    }

    /// <summary>
    /// True means that a request was taken out, even if StartProcess only filed it.
    /// </summary>
    private bool CheckForPendingActions()
    {
        if (!pendingDialogTrackers.TryDequeue(out var request))
            return false;
        StartProcess(request);
        return true;
    }

    private void OnDialogShowCompleted(DialogTrackerCore request)
    {
        showingTrackers.Remove(request);
        DialogShown.Raise(request.ActiveDialog!);
        // A pending dialog may open as soon as this one is fully shown; it does not wait for the
        // close.
        CheckForPendingActions();
    }

    private void OnCloseRequested(DialogTrackerCore request)
    {
        // A repeated request would add the tracker to closingTrackers twice, and the single
        // removal on completion would leave the manager busy for good.
        if (request.ActiveDialog!.IsClosing)
            return;
        showingTrackers.Remove(request);
        closingTrackers.Add(request);
        request.StartCloseProcess(skipAnimation: false);
    }

    private void OnDialogCloseCompleted(DialogTrackerCore request)
    {
        // Raised before the removal and disposal, so IsShowingAnyDialog is still true for the
        // handlers.
        DialogClosed.Raise((request.ActiveDialog!, request.ShowOption.InstantiateDialog));
        showingTrackers.Remove(request);
        closingTrackers.Remove(request);
        dialogTrackers.Remove(request);
        request.Dispose();

        // Pending requests go before queued ones, and those for after all come only when the stack
        // is empty. A queued request taken out while another dialog is open is just filed again by
        // StartProcess.
        if (CheckForPendingActions() || StartFirstOf(queuedTrackers) || dialogTrackers.Count > 0 || StartFirstOf(showAfterAllTrackers))
            return;
        AllDialogsClosed.Raise();
    }

    private bool StartFirstOf(List<DialogTrackerCore> waiting)
    {
        if (waiting is not [var first, ..])
            return false;
        // Removed first, since StartProcess may file it into this same list again.
        waiting.RemoveAt(0);
        StartProcess(first);
        return true;
    }
}
