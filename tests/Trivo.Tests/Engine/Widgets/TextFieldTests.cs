/*
 * Checks a right-to-left text field by driving it as a player would, with taps, typed text, keys
 * and pasting through the host. The constructor builds a field of 600 by 400 around the origin and
 * taps its centre, so each test starts with typing switched on. Results are read from the field's
 * text and caret index, and from the places of the caret and placeholder nodes.
 */
using System.Numerics;
using SkiaSharp;
using Trivo.Engine.Devices;
using Trivo.Engine.Drawing;
using Trivo.Engine.Scenes;
using Trivo.Engine.Text;
using Trivo.Engine.Widgets;

namespace Trivo.Tests.Engine.Widgets;

public sealed class TextFieldTests : StageTest
{
    private readonly Image caret = new Image(new Box(SKColors.White)).Sized(4, 60);
    private readonly Node placeholder = new();
    private readonly TextField field;

    public TextFieldTests()
    {
        var label = new Label("", new TextStyle(50, SKColors.White) { Wraps = true }).Fill();
        field = Scene.Add(new TextField(label, caret, placeholder).Sized(600, 400).Holding(label));
        Host.Tap(default);
    }

    /// <summary>Each step is a key by its name, or else text to type.</summary>
    [Theory]
    [InlineData("سل|ام|Backspace", "سلا")]
    [InlineData("می|\u200C|روم", "می\u200Cروم")]
    [InlineData("می|\u200C|Backspace", "می")]
    [InlineData("سام|Right|Right|ل", "سلام")]
    [InlineData("سام|Home|Right|Left|ل|End|Left|!", "سلام!")]
    [InlineData("ac|Left|b|Right|d", "abcd")]
    [InlineData("سلام|Home|Backspace|Delete|End|Delete", "لام")]
    [InlineData("a\U0001F600|Backspace|Backspace|Backspace|Left|Right", "")]
    public void Keys_edit_the_text(string steps, string expected)
    {
        foreach (var step in steps.Split('|'))
        {
            // TryParse also accepts numbers, so a step made only of digits would be pressed as a
            // key and not typed.
            if (Enum.TryParse<Key>(step, out var key))
                Host.Press(key);
            else
                Host.Type(step);
        }

        Assert.Equal(expected, field.Text);
        Assert.Equal(expected == "", placeholder.Active);
    }

    [Theory]
    [InlineData("علی abc 12 رضا")]
    [InlineData("یک جمله\u200Cی بلند که در یک خط جا نمی\u200Cشود و می\u200Cشکند")]
    public void The_left_arrow_walks_through_mixed_and_wrapped_text_to_its_end(string text)
    {
        Host.Type(text);
        Host.Press(Key.Home);
        while (field.CaretIndex < text.Length)
        {
            var before = caret.Node.Position;
            Host.Press(Key.Left);
            // Each press must move the caret to a lower line or further left on the same one; a
            // caret that stands still fails here instead of looping forever.
            Assert.True(caret.Node.Y < before.Y || (caret.Node.Y == before.Y && caret.Node.X < before.X), $"stuck at {field.CaretIndex}");
        }
    }

    /// <summary>
    /// A limit of 0 means none. A line break becomes one space and the null character is dropped;
    /// the emoji needs two chars where one is left, so it is left out whole.
    /// </summary>
    [Theory]
    [InlineData("یک\r\nدو\0", 0, "یک دو")]
    [InlineData("abcdefgh", 5, "abcde")]
    [InlineData("abcd\U0001F600", 5, "abcd")]
    public void Pasted_text_is_cleaned_and_cut_to_the_limit(string clipboard, int limit, string expected)
    {
        (Host.Platform.Clipboard, field.CharacterLimit) = (clipboard, limit);
        Host.Press(Key.Paste);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void In_an_empty_field_the_caret_stands_at_the_right_not_in_the_middle()
    {
        Host.Step();
        // Half the field's width less half the caret's: 300 - 2 = 298.
        Assert.Equal(298, caret.Node.X, tolerance: 0.5f);
        Host.Type("سلام");
        Assert.True(caret.Node.X < 200, $"{caret.Node.X}");
        Host.Press(Key.Home);
        Host.Press(Key.Delete);
        Host.Press(Key.Delete);
        Host.Press(Key.Delete);
        Host.Press(Key.Delete);
        Host.Step();
        Assert.Equal(298, caret.Node.X, tolerance: 0.5f);
    }

    [Fact]
    public void A_click_places_the_caret_and_one_outside_ends_the_typing()
    {
        Host.Type("سلام");
        // This point lies to the right of the short centred text, which is its start, so the caret
        // goes to index 0.
        Host.Tap(new Vector2(280, 0));
        Assert.Equal((0, true), (field.CaretIndex, Host.Runtime.Input.IsTyping));

        // The field reaches only 200 above its centre, so this tap falls outside and the "x" typed
        // next goes nowhere.
        Host.Tap(new Vector2(0, 800));
        Host.Type("x");
        Assert.Equal(("سلام", false, false), (field.Text, Host.Runtime.Input.IsTyping, caret.Node.Active));
    }
}
