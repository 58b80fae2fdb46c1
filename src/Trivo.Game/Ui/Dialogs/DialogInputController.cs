namespace Velnora.DialogSystem;

/// <summary>Turns a dialog's close buttons into close requests, unless its input is locked.</summary>
public sealed class DialogInputController(params IReadOnlyList<Button> closeButtons) : Component
{
    public Signal CloseTriggered { get; } = new();

    public bool CloseOnBackClicked { get; set; }

    public bool InputLocked { get; private set; }

    public void LockInput(bool locked) => InputLocked = locked;

    /// <summary>Locks the input and hides the close buttons, or undoes both.</summary>
    public void AllowClosing(bool allowed)
    {
        LockInput(!allowed);
        closeButtons.SetActive(allowed);
    }

    protected override void Awake()
    {
        foreach (var button in closeButtons)
            Listen(button.Clicked, OnCloseClicked);
    }

    private void OnCloseClicked()
    {
        if (!InputLocked)
            CloseTriggered.Raise();
    }
}
