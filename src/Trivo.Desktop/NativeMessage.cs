namespace Trivo.Desktop;

/// <summary>Tells a player who started the game from a launcher, and so sees no terminal, why it did not start.</summary>
internal static unsafe class NativeMessage
{
    public const string Title = "Trivo cannot start";

    /// <summary>Waits until the player closes the box. Where there is no display it does nothing, since nobody could close it.</summary>
    public static void Show(string text)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return;

        // A failure is already told on the error stream, so one to show it needs no word of its own.
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, text, null);
    }
}
