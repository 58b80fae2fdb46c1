/*
 * Numbers the phases of a match explicitly, so reordering the names changes no value.
 */
namespace TrivoService.SharedClasses.DTO.Game.PvpRealtime;

public enum PvpRealtimeState
{
    Preparing = 0,
    ChoosingCard = 1,
    RevealingQuestion = 2,
    Answering = 3,
    AnswerReveal = 4,
    GameOver = 5,
}
