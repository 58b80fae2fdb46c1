/*
 * Keeps a list of components switched on or off by a variable.
 */
namespace Trivo.Game.Ui;

public sealed class DisableComponentsWithBoolean(
    IReadOnlyList<Component> componentsToDisable, BoolVariable variable, bool disableIfVariableIs = true)
    : Component
{
    protected override void OnEnable() => variable.Bind(Enablement, value =>
    {
        // With disableIfVariableIs true, a value of true gives Enabled false; with it false, the
        // results swap.
        foreach (var component in componentsToDisable)
            component.Enabled = value != disableIfVariableIs;
    });
}
