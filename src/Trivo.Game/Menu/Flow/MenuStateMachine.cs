namespace Trivo.Game.Menu;

/// <summary>Walks the player through what a game has brought, before the menu is free to use.</summary>
public sealed class MenuStateMachine(params IReadOnlyList<State> states) : StateMachineBrain(states);
