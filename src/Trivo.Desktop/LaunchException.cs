namespace Trivo.Desktop;

/// <summary>A reason the game cannot run here, told to the player in one line.</summary>
public sealed class LaunchException(string message) : Exception(message);
