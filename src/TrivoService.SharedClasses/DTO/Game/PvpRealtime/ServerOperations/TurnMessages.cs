/*
 * Carries the messages of a turn in its order: cards shown, a card selected, its question, then an
 * answer selected; the first three each carry a time.
 */
using TrivoService.SharedClasses.DTO.Question;

namespace TrivoService.SharedClasses.DTO.Game.PvpRealtime.ServerOperations;

public sealed class PvpCardsShownDto
{
    /// <summary>
    /// Nullable, so a message can carry the expiry time without any cards.
    /// </summary>
    public PvpCardDto[]? Cards { get; set; }
    public DateTimeOffset ExpireTime { get; set; }
}

public sealed class PvpCardSelected
{
    public PvpCardDto SelectedCard { get; set; } = null!;
    public DateTimeOffset QuestionRevealTime { get; set; }
    public int Punishment { get; set; }
}

public sealed class PvpQuestionDto
{
    public QuestionDto Question { get; set; } = null!;
    public DateTimeOffset ExpirationTime { get; set; }
}

public sealed class PvpAnswerSelectedDto
{
    public long AnswerId { get; set; }
}
