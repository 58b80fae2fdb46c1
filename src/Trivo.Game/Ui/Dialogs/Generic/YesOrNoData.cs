namespace Trivo.Game.Ui;

/// <summary>The question of the next yes/no dialog, filled by the caller before it raises the show signal.</summary>
public sealed class YesOrNoData
{
    public string Title { get; private set; } = "";

    public string Message { get; private set; } = "";

    public string YesButtonText { get; private set; } = "";

    public string NoButtonText { get; private set; } = "";

    public bool CanCloseDialog { get; private set; }

    public Action? OnYes { get; set; }

    public Action? OnNo { get; set; }

    /// <summary>Replaces all of the last question, so that none of its actions answers this one.</summary>
    public void Set(
        string title, string message, string yesButtonText, string noButtonText, bool canCloseDialog, Action? onYes, Action? onNo = null)
    {
        (Title, Message, YesButtonText, NoButtonText) = (title, message, yesButtonText, noButtonText);
        (CanCloseDialog, OnYes, OnNo) = (canCloseDialog, onYes, onNo);
    }

    public void InvokeOnYes() => OnYes?.Invoke();

    public void InvokeOnNo() => OnNo?.Invoke();
}
