namespace Trivo.Game.Core;

/// <summary>One step of a scene's state machine.</summary>
public abstract class State : Component
{
    private StateMachineBrain? stateMachineBrain;
    private Lifetime? visit;

    protected StateMachineBrain Brain => stateMachineBrain ?? throw new InvalidOperationException($"{GetType().Name} has no brain.");

    /// <summary>Lasts from entry to exit. A wait or a subscription made through it ends when the state is left.</summary>
    protected Owner Visit => visit ?? throw new InvalidOperationException($"{GetType().Name} has not been entered.");

    public void InjectStateMachineBrain(StateMachineBrain value) => stateMachineBrain = value;

    internal void Enter()
    {
        visit = new Lifetime(this);
        OnEnter();
    }

    internal void Exit()
    {
        visit?.End();
        OnExit();
    }

    protected abstract void OnEnter();

    protected virtual void OnExit() { }

    protected void ChangeState<T>() where T : State => Brain.ChangeState<T>();
}
