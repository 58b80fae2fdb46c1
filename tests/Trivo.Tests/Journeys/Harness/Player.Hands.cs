using System.Numerics;
using Trivo.Engine.Devices;
using Trivo.Engine.Drawing;
using Trivo.Engine.Scenes;
using Trivo.Engine.Widgets;

namespace Trivo.Tests.Journeys;

// Touching and typing, all through the engine's own hit-testing.
internal sealed partial class Player
{
    /// <summary>Where on an element a finger tries, as shares of its size: the middle may be covered.</summary>
    private static readonly Vector2[] Spots = [new(0, 0), new(0, 0.35f), new(0, -0.35f), new(0.4f, 0), new(-0.4f, 0)];

    /// <summary>Taps the control that shows the text, once it can be pressed. An exact match comes first.</summary>
    public void Tap(string text, double within = DefaultWait) => TapOneOf(
        () => Labels(text).OrderBy(label => label.Text != text), within, $"a control that reads \"{text}\"");

    /// <summary>Taps a control, something on one, or something that holds one, once it can be pressed.</summary>
    public void Tap(Element element, double within = DefaultWait) => TapOneOf(() => [element], within, $"{element.Node} to be pressable");

    public void TapIcon(Sprite sprite, double within = DefaultWait) => TapOneOf(
        () => Visible<Image>().Where(image => image.Sprite == sprite), within, $"a control with the picture {sprite}");

    /// <summary>Whether a tap on the element would reach its control right now.</summary>
    public bool CanTap(Element element) => Aim(element) is not null;

    public bool CanTap(string text) => Labels(text).Any(CanTap);

    /// <summary>Where a tap would reach the element's control right now, if anywhere.</summary>
    public Vector2? SpotOn(Element element) => Aim(element)?.Point;

    /// <summary>Taps the canvas now, whatever is there.</summary>
    public void TapAt(Vector2 point)
    {
        Host.Runtime.Input.PointerDown(point);
        Table.Step();
        host.Runtime.Input.PointerUp(point);
        Table.Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Host.Runtime.Input.PointerDown(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            host.Runtime.Input.PointerMove(Vector2.Lerp(from, to, (float)frame / frames));
            Table.Step();
        }

        host.Runtime.Input.PointerUp(to);
        Table.Step();
    }

    public void Drag(Element element, Vector2 by, int frames = 10) =>
        Drag(element.Node.WorldPosition, element.Node.WorldPosition + by, frames);

    /// <summary>Types into the field that has the keyboard.</summary>
    public void Type(string text)
    {
        WaitUntil(() => host.Runtime.Input.IsTyping, what: "a text field to take the keyboard");
        host.Runtime.Input.Type(text);
        Table.Step();
    }

    /// <summary>Replaces the text of a field.</summary>
    public void Type(TextField field, string text)
    {
        Tap(field);
        Press(Key.End);
        while (field.Text.Length > 0)
            Press(Key.Backspace);
        Type(text);
    }

    public void Press(Key key)
    {
        Host.Runtime.Input.KeyDown(key);
        Table.Step();
    }

    /// <summary>The back key, once no dialog is opening or closing.</summary>
    public void Back()
    {
        WaitUntil(() => assets.Ui.Dialogs.IsIdle, what: "the dialogs to come to rest");
        Press(Key.Back);
    }

    private static bool IsWithin(Node? node, Node ancestor) => node is not null && (node == ancestor || IsWithin(node.Parent, ancestor));

    private void TapOneOf(Func<IEnumerable<Element>> candidates, double within, string what)
    {
        // A moving control can slip from under the finger; a player would simply tap again.
        for (var attempt = 0; attempt < 5; attempt++)
        {
            var (control, point) = WaitFor(
                () => assets.Ui.Dialogs.IsIdle ? candidates().Select(Aim).FirstOrDefault(aim => aim is not null) : null, within, what);
            var isClicked = control is not Button;
            var listening = new Trivo.Engine.Loop.Lifetime();
            if (control is Button button)
                listening.Listen(button.Clicked, () => isClicked = true);
            TapAt(point);
            listening.End();
            if (isClicked)
                return;
        }

        throw Failure($"Five taps missed {what}.");
    }

    private Target? Aim(Element element)
    {
        var node = element.Node;
        foreach (var spot in node.IsActiveInScene ? Spots : [])
        {
            var point = node.ToWorld(spot * node.Size);
            var hit = host.Runtime.Input.HitTest(point);
            var control = (Component?)hit?.GetInParents<TextField>() ?? hit?.GetInParents<Button>();
            if (control is (TextField or Button { CanBePressed: true }) and { Node: { IsInteractableInScene: true } home }
                && (IsWithin(node, home) || IsWithin(home, node) || (home.Parent == node.Parent && element is not Button)))
                return new Target(control, point);
        }

        return null;
    }

    private sealed record Target(Component Control, Vector2 Point);
}
