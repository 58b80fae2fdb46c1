namespace GamePlay.BingoGamePlay;

/// <summary>Every card of the board, in sight or not.</summary>
public sealed class GameBoardQuestionCards
{
    private readonly List<QuestionCard> questionCards = [];

    public int Count => questionCards.Count;

    /// <summary>One for every right answer.</summary>
    public int Crowns => questionCards.Count(card => card.AnsweredCorrectly);

    public void AddQuestionCard(QuestionCard card) => questionCards.Add(card);

    public void RemoveQuestionCard(QuestionCard card) => questionCards.Remove(card);

    public void ClearQuestionCards() => questionCards.Clear();

    public List<QuestionCard> GetQuestionCards() => questionCards;

    public QuestionCard? GetById(long id) => questionCards.Find(card => card.ID == id);
}
