/*
 * Carries the replies to a matchmaking request and to its cancellation, the first with a time for
 * the cancel button.
 */
namespace TrivoService.SharedClasses.DTO.Game.PvpRealtime.ServerOperations;

public sealed class PvpMatchMakeResponseDto
{
    public DateTimeOffset CancelButtonShowTime { get; set; }
}

public sealed class PvpCancelMatchMakeResultDto
{
    public bool Success { get; set; }
}
