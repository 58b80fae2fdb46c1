namespace TrivoService.SharedClasses.DTO.Question;

public sealed class QuestionDto
{
    public long UserQuestionId { get; set; }
    public long CategoryId { get; set; }
    public string Text { get; set; } = null!;
    public int Difficulty { get; set; }
    public List<AnswerDto> Answers { get; set; } = null!;

    /// <summary>In the tutorial only: the answer the player is guided to.</summary>
    public long? TutorialCorrectAnswer { get; set; }
}
