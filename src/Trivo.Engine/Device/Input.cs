namespace Trivo.Engine.Devices;

/// <summary>What the player did in this frame, wherever on the screen.</summary>
public static class Input
{
    public static bool BackPressed => Runtime.Current.Input.BackPressed;

    public static bool PointerPressed => Runtime.Current.Input.PointerPressed;

    /// <summary>Keeps this frame's back key from the components that are updated later.</summary>
    public static void ConsumeBack() => Runtime.Current.Input.BackPressed = false;
}
