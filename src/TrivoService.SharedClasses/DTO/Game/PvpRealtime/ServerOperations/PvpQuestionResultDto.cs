/*
 * Carries a question's outcome from the receiver's side, with scores for the question beside the
 * final ones; either player's answer may be null, while the correct one is declared as required.
 */
using TrivoService.SharedClasses.DTO.Question;

namespace TrivoService.SharedClasses.DTO.Game.PvpRealtime.ServerOperations;

public sealed class PvpQuestionResultDto
{
    public AnswerDto CorrectAnswer { get; set; } = null!;
    public AnswerDto? YourAnswer { get; set; }
    public AnswerDto? OpponentAnswer { get; set; }
    public int YourQuestionScore { get; set; }
    public int OpponentQuestionScore { get; set; }
    public int YourFinalScore { get; set; }
    public int OpponentFinalScore { get; set; }
    public bool IsYourTurn { get; set; }
    public DateTimeOffset NextStateTime { get; set; }
    public bool IsFinalRound { get; set; }
}
