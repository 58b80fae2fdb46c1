namespace Trivo.Game.Startup;

/// <summary>Tells what became of the downloads in a line of its own, which holds nothing up and lies over no button.</summary>
public sealed class DownloadNotice(Label line, StringEvent texts) : Component
{
    protected override void OnEnable() => WhileEnabled(texts, text => line.Text = text);
}
