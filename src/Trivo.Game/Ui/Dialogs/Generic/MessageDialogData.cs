/*
 * Carries the texts, the closing rule and the optional action of one message dialog; the setters
 * are private, so changes go through Set, which replaces all five values together.
 */
namespace Trivo.Game.Ui;

public sealed class MessageDialogData
{
    public MessageDialogData() { }

    public MessageDialogData(string title, string message, string okButtonText, bool canBeClosed = true, Action? onOkClicked = null) =>
        Set(title, message, okButtonText, canBeClosed, onOkClicked);

    public string Title { get; private set; } = "";

    public string Message { get; private set; } = "";

    public string OkButtonText { get; private set; } = "";

    public bool CanBeClosed { get; private set; } = true;

    public Action? OnOkButtonClicked { get; private set; }

    /// <summary>
    /// Leaves the last two arguments at their defaults: the dialog can be closed, and its button
    /// has no extra action.
    /// </summary>
    public static MessageDialogData NotEnoughResources(string message) => new("منابع کافی نیست", message, "متوجه شدم");

    /// <summary>
    /// A null action clears the previous one, so a refilled object does not run an old callback.
    /// </summary>
    public void Set(string title, string message, string okButtonText, bool canBeClosedValue, Action? onOkClicked) =>
        (Title, Message, OkButtonText, CanBeClosed, OnOkButtonClicked) = (title, message, okButtonText, canBeClosedValue, onOkClicked);
}

public sealed class MessageDialogDataEvent : EventScriptableObject<MessageDialogData>;
