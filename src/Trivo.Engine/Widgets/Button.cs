namespace Trivo.Engine.Widgets;

/// <summary>Makes its node's rectangle clickable. How it looks is up to whoever listens to <see cref="Changed"/>.</summary>
public sealed class Button : Component, IPressHandler
{
    public Signal Clicked { get; } = new();

    public Signal Pressed { get; } = new();

    public Signal Released { get; } = new();

    /// <summary>Raised when <see cref="Interactable"/> or <see cref="IsPressed"/> changes.</summary>
    public Signal Changed { get; } = new();

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Changed.Raise();
        }
    } = true;

    public bool IsPressed { get; private set; }

    public bool CanBePressed => Interactable && IsActiveAndEnabled && Node.IsInteractableInScene;

    /// <summary>Binds an action for the button's whole life.</summary>
    public Button OnClick(Action action)
    {
        Clicked.Subscribe(action);
        return this;
    }

    void IPressHandler.OnPress(Vector2 point) => SetPressed(true, Pressed);

    void IPressHandler.OnRelease() => SetPressed(false, Released);

    void IPressHandler.OnClick() => Clicked.Raise();

    protected override void OnAttached() => Node.CatchesPointer = true;

    private void SetPressed(bool pressed, Signal announcement)
    {
        IsPressed = pressed;
        Changed.Raise();
        announcement.Raise();
    }
}
