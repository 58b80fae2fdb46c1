/*
 * Bundles the offered power-ups, the player's resources and the analytics, so that buttons take
 * one argument for them. PowerUpControl looks up its offer and logs spending through it.
 */
namespace GamePlay.BingoGamePlay.PowerUp;

/// <summary>What every power-up button needs in order to charge for itself and report it.</summary>
public sealed record PowerUpContext(
    PowerUpsListVariable PowerUps, UserResources UserResources, AnalyticsManager AnalyticsManager, TournamentVariable CurrentTournament)
{
    public long TournamentId => CurrentTournament.Value.Id;

    /// <summary>
    /// Returns null for a kind that is not offered. PowerUpControl keeps only a found offer, so a
    /// missing one is searched for and logged again at each read.
    /// </summary>
    public PowerUpDto? Find(PowerUpTypeDto type)
    {
        var powerUp = PowerUps.FirstOrDefault(offered => offered.PowerUpTypeDto == type);
        if (powerUp is null)
            Log.Error("PowerUp not found in game");
        return powerUp;
    }

    public void LogSinkResourceEvent(PowerUpTypeDto type, ResourceChangeDto paid) =>
        AnalyticsManager.SinkResourceEvent($"{paid.ResourceItem}", paid.Amount, "BingoGame", $"{type}_{TournamentId}");
}
