namespace Trivo.Game.Ui;

/// <summary>A built dialog that still lacks its behaviour: <c>frame.With(new SomeDialog(...))</c>.</summary>
public sealed class DialogFrame(Label title, Button closeButton, DialogInputController input) : Component
{
    private bool isCovered;

    public Label Title => title;

    public Button CloseButton => closeButton;

    /// <summary>Leaves the player no way out but the dialog's own buttons.</summary>
    public DialogFrame WithoutClose()
    {
        closeButton.SetActive(false);
        input.CloseOnBackClicked = false;
        return this;
    }

    /// <summary>Under a dialog of another size this one's close button would peek out beside the upper one's.</summary>
    protected override void Update()
    {
        if (IsCovered() == isCovered)
            return;
        isCovered = !isCovered;
        closeButton.FadeTo(isCovered ? 0 : 1, 0.15f);
    }

    private bool IsCovered()
    {
        if (Node.Get<Dialog>() is not { } dialog || Node.Parent is not { } parent)
            return false;
        foreach (var sibling in parent.Children)
        {
            if (sibling.Active && sibling.Get<Dialog>() is { IsClosing: false } other && other.Order > dialog.Order)
                return true;
        }

        return false;
    }
}

// The one frame that serves all dialogs.
public static partial class Theme
{
    public const float DialogWidth = 940, DialogContentWidth = 820;

    public static DialogFrame DialogFrame(string title, params IEnumerable<Element> content) => DialogFrame(title, Tone.Violet, content);

    /// <summary>A cream slab under a ribbon, as tall as its content, over a dimmed screen.</summary>
    public static DialogFrame DialogFrame(string title, Tone tone, params IEnumerable<Element> content)
    {
        var titleLabel = Outlined(title, tone, 64);
        var close = CloseButton();
        var card = Card(Ribbon(tone, titleLabel), content).Holding(close.On(Anchor.TopLeft, 50, -14));
        var input = DialogShell(card, close);
        return input.With(new DialogFrame(titleLabel, close, input));
    }

    /// <summary>The slab and ribbon of a dialog by themselves, for panels that the dialog manager does not run.</summary>
    public static Element Card(Element ribbon, params IEnumerable<Element> content)
    {
        var body = Stack(40, content).Padded(0, 64).At(0, -22);
        return Slab(Tone.Cream, 64).Sized(DialogWidth, 0).Also(new FitToChild(body.Node, new Vector2(0, 60)))
            .Holding(body, ribbon.On(Anchor.Top, 0, 6));
    }

    public static Button CloseButton() => IconButton(Icons.Close, Tone.Red, 104);

    /// <summary>Dims the screen and pops in anything at all: for dialogs that are more than a card.</summary>
    public static DialogInputController DialogShell(Element content, params IReadOnlyList<Button> closeButtons)
    {
        var root = Group(Dimmer(), content).Fill().Faded(0);
        var (show, close) = (Motions.PopIn(root, content), Motions.PopOut(root, content));
        var animator = root.With(new Animator().OnTrigger("Show", show).OnTrigger("Close", close));
        return root.Also(new DialogAnimatorTrigger(animator, show, close), new CanvasSortingGroup())
            .Also(new PlayAudioOnDialogClose(SfxEvent, Sounds.DialogClose))
            .InLayer(SortingLayer.Dialogs)
            .With(new DialogInputController(closeButtons) { CloseOnBackClicked = true });
    }
}
