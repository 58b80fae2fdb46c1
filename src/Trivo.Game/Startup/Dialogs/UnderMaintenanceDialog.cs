namespace Trivo.Game.Startup;

/// <summary>For a maintenance notice with a look of its own. The router's uses the plain message dialog.</summary>
public sealed class UnderMaintenanceDialog(Button button, ActionEvent onButtonClicked) : CanvasDialog
{
    protected override void OnEnable() => WhileEnabled(button.Clicked, onButtonClicked.Raise);
}
