/*
 * Takes the power-up list from the current game at each Set; while there is no game, the last list
 * stays.
 */
namespace ServerIntegration.DataSetters;

/// <summary>The power-ups of the current bingo game.</summary>
public sealed class PowerUpsData(UserBingoGameDtoVariable currentGameDto)
{
    public List<PowerUpDto> PowerUps { get; private set; } = [];

    public void Set() => PowerUps = currentGameDto.Value?.BingoGame.PowerUps ?? PowerUps;
}

public sealed record ResourceSetter(IntVariable Coin, IntVariable Xp);
