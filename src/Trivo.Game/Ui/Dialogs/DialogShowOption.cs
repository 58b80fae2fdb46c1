namespace Velnora.DialogSystem;

public enum DialogShowMode { OnTop, ReplaceCurrent, Queue, ShowAfterAll }

public interface IDialogShowOption
{
    DialogShowMode ShowMode { get; set; }

    /// <summary>True for a fresh dialog, which is destroyed after closing; false for one that is parked and shown again.</summary>
    bool InstantiateDialog { get; set; }

    bool PullFromListIfExists { get; set; }

    /// <summary>Higher waits ahead of lower.</summary>
    int Priority { get; set; }
}

public class DialogShowOption : IDialogShowOption
{
    public DialogShowMode ShowMode { get; set; }

    public bool InstantiateDialog { get; set; } = true;

    public bool PullFromListIfExists { get; set; } = true;

    public int Priority { get; set; }
}

/// <summary>The authored form, in which everything starts switched off.</summary>
public sealed class ScriptableDialogShowOption : DialogShowOption
{
    public ScriptableDialogShowOption() => InstantiateDialog = PullFromListIfExists = false;
}
