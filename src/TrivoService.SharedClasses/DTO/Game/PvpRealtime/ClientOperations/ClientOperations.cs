/*
 * Defines the bodies of a realtime match's client operations, from asking for a match to leaving
 * it.
 */
using TrivoService.SharedClasses.DTO.PowerUp;

namespace TrivoService.SharedClasses.DTO.Game.PvpRealtime.ClientOperations;

public sealed class PvpMatchMakeRequestDto
{
    /// <summary>
    /// Nullable, so a request without a tournament needs no reserved id such as 0.
    /// </summary>
    public long? TournamentId { get; set; }
}

public sealed class PvpChooseCategoryDto
{
    public long CardId { get; set; }
    /// <summary>
    /// Has three states: null, where no choice was given, stays distinct from false.
    /// </summary>
    public bool? Temporary { get; set; }
}

public sealed class PvpSelectAnswerDto
{
    public long AnswerId { get; set; }
}

public sealed class PvpUsePowerUpDto
{
    public PowerUpTypeDto PowerUpType { get; set; }

    /// <summary>The selected card, for the difficulty power-ups.</summary>
    public long? Id { get; set; }
}

public sealed class PvpFinishGameDto
{
    public bool Win { get; set; }
}

public sealed class PvpLeaveMatchDto;
