/*
 * Carries a dialog through showing, shown, closing and closed, raising a signal at each stage.
 * InvokeShow and InvokeClose both go through Restart, which ends the lifetime of the stage before,
 * so that its pending timer cannot raise Shown or Closed later. Close only raises a request and
 * closes nothing itself. Durations and animations come from a DialogAnimationController on the
 * same node, if there is one.
 */
namespace Velnora.DialogSystem;

/// <summary>The base of every dialog that the <see cref="DialogManager"/> shows. Its two controllers sit on the same node.</summary>
public class Dialog : Component
{
    private Lifetime? sequence;

    public Signal Showing { get; } = new();

    public Signal Shown { get; } = new();

    public Signal Closing { get; } = new();

    public Signal Closed { get; } = new();

    public Signal CloseClicked { get; } = new();

    public DialogInputController? InputController => Node.Get<DialogInputController>();

    /// <summary>
    /// Without an animation controller this is twice the current frame time.
    /// </summary>
    public virtual float ShowDuration => AnimationController?.ShowDuration ?? 2 * Time.Delta;

    public virtual float CloseDuration => AnimationController?.CloseDuration ?? 2 * Time.Delta;

    public virtual bool CloseOnBackClicked => InputController is { CloseOnBackClicked: true, InputLocked: false };

    /// <summary>The place in the stack of open dialogs.</summary>
    public virtual int Order { get; set; }

    /// <summary>True from the start of the close. <see cref="OnClose"/> runs once, however often closing is asked for.</summary>
    public bool IsClosing { get; private set; }

    private DialogAnimationController? AnimationController => Node.Get<DialogAnimationController>();

    /// <summary>Asks the manager to close this dialog.</summary>
    public void Close() => CloseClicked.Raise();

    public void InvokeShow()
    {
        IsClosing = false;
        PlayShow(Restart()).Forget();
    }

    public void InvokeClose(bool skipAnimation)
    {
        // A repeated call is ignored while closing, unless it skips the animation: then it cuts
        // the wait short and raises Closed at once.
        if (IsClosing && !skipAnimation)
            return;
        var closing = Restart();
        if (!IsClosing)
        {
            IsClosing = true;
            if (!skipAnimation)
                Closing.Raise();
            // Runs on a skipped close too, where Closing is not raised.
            OnClose();
        }

        if (skipAnimation)
            Closed.Raise();
        else
            closing.After(CloseDuration, Closed.Raise);
    }

    protected override void OnAttached()
    {
        if (InputController is { } input)
            Listen(input.CloseTriggered, Close);
    }

    protected virtual void OnShow() => AnimationController?.PlayShowAnimation();

    protected virtual void OnClose() => AnimationController?.PlayCloseAnimation();

    private Lifetime Restart()
    {
        sequence?.End();
        return sequence = new Lifetime(this);
    }

    private async Task PlayShow(Lifetime showing)
    {
        await showing.NextFrame();
        // Set before the handlers run, so that one which closes the dialog also cancels Shown.
        showing.After(ShowDuration, Shown.Raise);
        Showing.Raise();
        OnShow();
    }
}

/// <summary>
/// Contravariant, so a dialog that takes a base type also serves where one for a derived type is
/// asked.
/// </summary>
public interface IDataDialog<in T>
{
    void Initialize(T data);
}

public interface IDoubleDataDialog<in T1, in T2>
{
    void Initialize(T1 data1, T2 data2);
}

public interface ITripleDataDialog<in T1, in T2, in T3>
{
    void Initialize(T1 data1, T2 data2, T3 data3);
}
