/*
 * Reports a used power-up; the base type holds its type and success, and derived types add what
 * particular power-ups reveal.
 */
using System.Text.Json.Serialization;
using TrivoService.SharedClasses.DTO.PowerUp;

namespace TrivoService.SharedClasses.DTO.Game.PvpRealtime.ServerOperations;

public class PvpPowerUpUsedDto
{
    /// <summary>
    /// The derived types declare no constructor, so their implicit ones call this; without it they
    /// would not compile.
    /// </summary>
    public PvpPowerUpUsedDto()
    {
    }

    public PvpPowerUpUsedDto(PowerUpTypeDto powerUpType, bool success)
    {
        // The parameters share the properties' names, so without "this" each would be assigned to
        // itself.
        this.powerUpType = powerUpType;
        this.success = success;
    }

    // Lower case on the wire, and written before the members of a derived record.
    [JsonPropertyOrder(-1)] public PowerUpTypeDto powerUpType { get; set; }
    [JsonPropertyOrder(-1)] public bool success { get; set; }
}

public sealed class PvpShufflePowerUpUsedDto : PvpPowerUpUsedDto
{
    public PvpCardDto[]? Cards { get; set; }
}

public sealed class PvpShowPercentagesPowerUpDto : PvpPowerUpUsedDto
{
    /// <summary>
    /// Keys are numbers here but become strings in JSON, whose property names can be nothing else.
    /// </summary>
    public Dictionary<long, int>? Percentages { get; set; }
}

public sealed class PvpDecreaseOptionsPowerUpUsedDto : PvpPowerUpUsedDto
{
    public long[]? WrongOptions { get; set; }
}
