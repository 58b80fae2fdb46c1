namespace Trivo.Engine.Devices;

/// <summary>The keys the engine knows. Escape is the back key.</summary>
public enum Key { Back, Backspace, Delete, Left, Right, Home, End, Paste, Tab, Enter }

/// <summary>The shape the mouse pointer should have.</summary>
public enum PointerShape { Arrow, Hand, Text }

internal interface IPressHandler
{
    bool CanBePressed { get; }

    void OnPress(Vector2 point);

    void OnRelease() { }

    void OnClick() { }
}

internal interface IDragHandler
{
    void OnTouch();

    void OnDrag(Vector2 delta);

    void OnDragEnd();
}

internal interface IWheelHandler
{
    void OnWheel(float notches);
}

internal interface IKeyHandler
{
    void OnKey(Key key);

    void OnText(string text);
}
