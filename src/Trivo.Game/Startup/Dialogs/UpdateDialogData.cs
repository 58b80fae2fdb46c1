namespace Trivo.Game.Startup;

public enum UpdateType { Soft, Force }

/// <summary>What the update dialog shows, filled before its signal is raised.</summary>
public sealed class UpdateDialogData
{
    public UpdateType UpdateType { get; set; }

    public string? Changelog { get; set; }

    public string? NewVersionUrl { get; set; }

    public Action? OnContinueButtonClicked { get; set; }
}
