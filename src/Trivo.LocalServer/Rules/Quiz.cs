using TrivoService.SharedClasses.DTO.Question;

namespace Trivo.LocalServer.Rules;

/// <summary>A question as it was put to a player, with its answers shuffled.</summary>
internal sealed record AskedQuestion(long Id, long CategoryId, int Difficulty, string Text, List<AnswerDto> Answers, long RightAnswerId)
{
    public IEnumerable<long> WrongAnswerIds() => Answers.Select(answer => answer.Id).Where(id => id != RightAnswerId);

    public AnswerDto? FindAnswer(long id) => Answers.Find(answer => answer.Id == id);

    public QuestionDto ToDto(bool showsRightAnswer = false) => new()
    {
        UserQuestionId = Id,
        CategoryId = CategoryId,
        Text = Text,
        Difficulty = Difficulty,
        Answers = Answers,
        TutorialCorrectAnswer = showsRightAnswer ? RightAnswerId : null,
    };
}

/// <summary>Draws questions from the bank, and works the power-ups that both modes share.</summary>
internal sealed class Quiz(GameContent content, Random random)
{
    public const int Easiest = 1;
    public const int Hardest = 3;

    public static int ChangedDifficulty(int difficulty, PowerUpTypeDto type)
    {
        var changed = difficulty + (type == PowerUpTypeDto.MakeHarder ? 1 : -1);
        Refusal.Unless(changed is >= Easiest and <= Hardest, "The card has no such difficulty.");
        return changed;
    }

    /// <summary>A new question comes before a fitting one: first the difficulty gives way, then the category.</summary>
    public AskedQuestion Ask(long id, long categoryId, int difficulty, params Player[] players)
    {
        foreach (var player in players.Where(player => content.Questions.All(question => player.SeenQuestions.Contains(question.Key))))
            player.SeenQuestions.Clear();

        var drawn = random.Shuffled(content.Questions).MinBy(question => (
            players.Count(player => player.SeenQuestions.Contains(question.Key)),
            question.CategoryId != categoryId,
            Math.Abs(question.Difficulty - difficulty)))!;
        foreach (var player in players)
            player.SeenQuestions.Add(drawn.Key);

        // Numbered after shuffling, so that an id gives nothing away.
        List<AnswerDto> answers =
            [.. random.Shuffled([drawn.Right, .. drawn.Wrong])
                .Select((text, place) => new AnswerDto { Text = text, Id = id * 10 + place })];
        return new AskedQuestion(
            id, drawn.CategoryId, difficulty, drawn.Text, answers, answers.First(answer => answer.Text == drawn.Right).Id);
    }

    public long[] TwoWrongAnswers(AskedQuestion question) => random.Shuffled(question.WrongAnswerIds())[..2];

    /// <summary>A simulated crowd, which is less sure the harder the question is.</summary>
    public Dictionary<long, int> CrowdAnswers(AskedQuestion question)
    {
        var rightShare = random.Next(75, 91) - 12 * question.Difficulty;
        var wrong = question.WrongAnswerIds().ToArray();
        var shares = question.Answers.ToDictionary(answer => answer.Id, _ => 0);
        var favourites = random.GetItems(wrong, 6);
        for (var person = 0; person < 100; person++)
            shares[person < rightShare ? question.RightAnswerId : random.Pick(favourites)]++;
        return shares;
    }
}
