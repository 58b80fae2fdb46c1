namespace Demo;

// Button handlers for trying a scene out, past the switcher. No scene of the game uses them.

public sealed class GoToGamePlay : Component
{
    public static void GoToGamePlayScene() => Stage.Current.Load(1);
}

public sealed class GoToMenu : Component
{
    public static void GoToMenuScene() => Stage.Current.Load(0);
}

public sealed class Test : Component;
