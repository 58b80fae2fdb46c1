/*
 * Quits the game or closes itself, depending on which button is clicked while enabled.
 */
namespace Trivo.Game.Menu;

public sealed class ExitGameDialog(Button exitButton, Button cancelButton) : CanvasDialog
{
    protected override void OnEnable()
    {
        WhileEnabled(exitButton.Clicked, Device.Quit);
        WhileEnabled(cancelButton.Clicked, Close);
    }
}
