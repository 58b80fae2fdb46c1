/*
 * Turns pointer presses and key events into edits of a label and moves a caret image over it.
 * Typed, pasted, deleted and assigned text goes through Change, which moves the caret, toggles the
 * placeholder, updates the label and raises TextChanged. CaretIndex counts chars in the text,
 * while the label's layout supplies the caret stops that link those indexes to places on the
 * screen. Update redraws the caret from that state while the field has focus.
 */
using System.Globalization;
using Trivo.Engine.Text;

namespace Trivo.Engine.Widgets;

/// <summary>Lets the player type into a label. Click to place the caret; the text shrinks or wraps as its label does.</summary>
public sealed class TextField(Label label, Image caret, Element? placeholder = null) : Component, IPressHandler, IKeyHandler
{
    private const float BlinkPeriod = 1;

    private double caretMovedAt;

    public Signal<string> TextChanged { get; } = new();

    public Signal TabPressed { get; } = new();

    public Signal EnterPressed { get; } = new();

    public string Text
    {
        get => label.Text;
        // Assigned text isn't cut to CharacterLimit, and the caret goes to its end even when the
        // text is the same.
        set => Change(value, value.Length);
    }

    /// <summary>The most characters that can be typed or pasted; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <inheritdoc cref="TextStyle.IsSecret"/>
    public bool IsSecret
    {
        get => label.Style.IsSecret;
        set => label.Style = label.Style with { IsSecret = value, Flow = value ? TextFlow.Latin : label.Style.Flow };
    }

    public int CaretIndex { get; private set; }

    public bool HasFocus => Runtime.Current.Input.Focus == this;

    bool IPressHandler.CanBePressed => IsActiveAndEnabled && Node.IsInteractableInScene;

    public void Focus() => Runtime.Current.Input.Focus = this;

    void IPressHandler.OnPress(Vector2 point)
    {
        Focus();
        var local = label.Node.ToLocal(point) - label.TextOffset;
        // Stops are measured from the middle of the text, hence the offset taken off above. With
        // no stops, the default one gives index 0.
        MoveCaret(label.Layout.Carets.DefaultIfEmpty().MinBy(stop => Vector2.DistanceSquared(stop.Place, local)).Index);
    }

    void IKeyHandler.OnText(string text) => Insert(text);

    void IKeyHandler.OnKey(Key key)
    {
        // At either end of the text the matching span is empty, so Backspace or Delete removes
        // nothing and Change raises no event.
        int previous = StopBefore(CaretIndex), next = CaretIndex + StringInfo.GetNextTextElementLength(Text, CaretIndex);
        switch (key)
        {
            case Key.Backspace: Change(Text.Remove(previous, CaretIndex - previous), previous); break;
            case Key.Delete: Change(Text.Remove(CaretIndex, next - CaretIndex), CaretIndex); break;
            case Key.Left: MoveCaret(StopBeside(-1)); break;
            case Key.Right: MoveCaret(StopBeside(1)); break;
            case Key.Home: MoveCaret(0); break;
            case Key.End: MoveCaret(Text.Length); break;
            case Key.Paste: Insert(Device.Clipboard); break;
            case Key.Tab: TabPressed.Raise(); break;
            case Key.Enter: EnterPressed.Raise(); break;
        }
    }

    protected override void OnAttached()
    {
        Node.CatchesPointer = label.HasCarets = true;
        label.Add(caret.Inactive());
        placeholder?.SetActive(Text.Length == 0);
    }

    protected override void Update()
    {
        caret.SetActive(HasFocus);
        if (!HasFocus)
            return;
        caret.Node.Position = Text.Length == 0 ? LineStart : label.TextOffset + PlaceOf(CaretIndex);
        // Counting from the last caret move keeps the caret visible for the first half period
        // after each keystroke.
        caret.Node.Alpha = (Time.RealtimeSinceStartup - caretMovedAt) % BlinkPeriod < BlinkPeriod / 2 ? 1 : 0;
    }

    protected override void OnDisable()
    {
        // Checked first so that disabling this field doesn't take the focus from another.
        if (HasFocus)
            Runtime.Current.Input.Focus = null;
    }

    /// <summary>Where typing begins: at the right of a right-to-left line, whatever the alignment of the text that follows.</summary>
    private Vector2 LineStart =>
        new((label.Style.Flow == TextFlow.Latin ? -1 : 1) * (label.Node.Width - caret.Node.Width) / 2, label.TextOffset.Y);

    /// <summary>
    /// Steps back over a whole text element, so a letter goes together with its combining marks.
    /// For a letter followed by U+200C and index 2, the element starts at 0 but the result is 1.
    /// </summary>
    private int StopBefore(int index) => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < index) is var start
        && index - start > 1 && Text[index - 1] == '\u200C' ? index - 1 : start; // A half-space is a keystroke of its own.

    /// <summary>The arrows move on the screen, whichever way the script at the caret runs, and on into the next line.</summary>
    private int StopBeside(int side)
    {
        var here = PlaceOf(CaretIndex);
        var down = label.Style.Flow == TextFlow.Latin ? side : -side;
        (float Line, float Across) Way(Vector2 place) => (down * (here.Y - place.Y), MathF.Round(side * (place.X - here.X)));
        // Stops are ranked by line, then by distance in the direction of the arrow. With the caret
        // at x 10 and stops at 4, 18 and 30, Right scores them -6, 8 and 20 and takes 18. Of stops
        // at the same place the highest index wins, and with none ahead the caret stays.
        return label.Layout.Carets
            .Where(stop => Way(stop.Place).CompareTo((0, 0)) > 0)
            .OrderBy(stop => Way(stop.Place)).ThenByDescending(stop => stop.Index)
            .Select(stop => stop.Index).FirstOrDefault(CaretIndex);
    }

    private Vector2 PlaceOf(int index)
    {
        // An index that has no stop of its own takes the place of the last listed stop that isn't
        // past it.
        var place = Vector2.Zero;
        foreach (var stop in label.Layout.Carets)
            place = stop.Index <= index ? stop.Place : place;
        return place;
    }

    private void Insert(string typed)
    {
        var room = CharacterLimit > 0 ? Math.Max(0, CharacterLimit - Text.Length) : int.MaxValue;
        // Line endings become spaces before control characters are dropped, or the words on both
        // sides would run together.
        var clean = string.Concat(typed.ReplaceLineEndings(" ").Where(c => !char.IsControl(c)));
        // Never splits a surrogate pair: with room for 3, two letters and an emoji are cut to the
        // two letters.
        if (clean.Length > room)
            clean = clean[..(room > 0 && char.IsHighSurrogate(clean[room - 1]) ? room - 1 : room)];
        Change(Text.Insert(CaretIndex, clean), CaretIndex + clean.Length);
    }

    private void Change(string text, int caretIndex)
    {
        // The caret and the label are both updated before TextChanged, so listeners see the new
        // state.
        MoveCaret(caretIndex);
        placeholder?.SetActive(text.Length == 0);
        if (text == label.Text)
            return;
        label.Text = text;
        TextChanged.Raise(text);
    }

    private void MoveCaret(int index) => (CaretIndex, caretMovedAt) = (index, Time.RealtimeSinceStartup);
}
