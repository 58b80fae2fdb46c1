/*
 * Runs an action whenever a signal is raised while the component is enabled.
 */
namespace Trivo.Game.Ui;

public sealed class ExecuteOnEvent(ISignal eventToListen, Action actionToExecute) : Component
{
    protected override void OnEnable() => WhileEnabled(eventToListen, actionToExecute);
}
