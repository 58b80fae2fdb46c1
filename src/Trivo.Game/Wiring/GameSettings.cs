namespace Trivo.Game.Wiring;

/// <summary>What differs from one build or installation of the game to the next.</summary>
public sealed record GameSettings;
