/*
 * Pairs an answer's text with its id, without saying whether it is right.
 */
namespace TrivoService.SharedClasses.DTO.Question;

public sealed class AnswerDto
{
    public string Text { get; set; } = null!;
    public long Id { get; set; }
}
