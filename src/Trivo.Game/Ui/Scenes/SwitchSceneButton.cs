/*
 * Switches to one fixed scene on each click while enabled, with no work beforehand.
 */
namespace Trivo.Game.Ui;

public sealed class SwitchSceneButton(Button button, SceneSwitcher sceneSwitcher, Scene scene, SwitchMode switchMode) : Component
{
    public void Switch() => sceneSwitcher.SwitchTo(scene, switchMode);

    protected override void OnEnable() => WhileEnabled(button.Clicked, Switch);
}
