/*
 * Submits the answer to one question, as a single id or as several.
 */
namespace TrivoService.SharedClasses.DTO.Question;

public sealed class CheckAnswerDto
{
    public long UserQuestionId { get; set; }
    public long? UserAnswerId { get; set; }
    public long[]? UserAnswerIds { get; set; }
}
