/*
 * Holds answer counts for one category; the percentage is set separately and not computed from the
 * counts.
 */
namespace TrivoService.SharedClasses.DTO.Profile;

public sealed class UserQuestionStatDto
{
    public long Id { get; set; }
    public long CategoryId { get; set; }
    public int AnswersCount { get; set; }
    public int RightAnswersCount { get; set; }
    public decimal RightAnswerPercent { get; set; }
}
