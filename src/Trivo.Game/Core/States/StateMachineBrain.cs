namespace Trivo.Game.Core;

/// <summary>Holds the states of one machine, on its own node, and enters the first of them when the scene starts.</summary>
public class StateMachineBrain(params IReadOnlyList<State> states) : Component
{
    private readonly State initialState = states[0];

    public State? CurrentState { get; private set; }

    public State? PreviousState { get; private set; }

    /// <summary>The first state of exactly this type; a subclass does not match.</summary>
    public T GetState<T>() where T : State =>
        (T?)states.FirstOrDefault(state => state.GetType() == typeof(T))
        ?? throw new InvalidOperationException($"State {typeof(T).FullName} not found");

    public void ChangeState<T>() where T : State => ChangeState(GetState<T>());

    public void ChangeState(State state)
    {
        CurrentState?.Exit();
        (PreviousState, CurrentState) = (CurrentState, state);
        state.Enter();
    }

    protected override void OnAttached()
    {
        foreach (var state in states)
            With(state).InjectStateMachineBrain(this);
    }

    protected override void Start() => ChangeState(initialState);

    protected override void OnDisable() => CurrentState?.Exit();
}
