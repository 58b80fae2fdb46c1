namespace GamePlay.BingoGamePlay;

/// <summary>One reel: a ring of cards, of which three are in sight.</summary>
public sealed class Column(
    Func<QuestionCard> cardTemplate, Node questionCardsContainer, GameBoardQuestionCards gameBoardCards, ColumnAnimation columnAnimation)
    : Component
{
    private readonly List<QuestionCard> cards = [];

    /// <summary>The card of the middle row. It changes at once, while the reel is still on its way there.</summary>
    public int CurrentIndex { get; private set; }

    public int ItemCount => cards.Count;

    public void Initialize(IEnumerable<UserCardDto> records)
    {
        foreach (var record in records)
        {
            var card = questionCardsContainer.Add(cardTemplate());
            card.Named($"{card.Node.SiblingIndex}").SetQuestionCard(record);
            gameBoardCards.AddQuestionCard(card);
            cards.Add(card);
        }

        columnAnimation.Initialize(cards.Select(card => card.Node));
    }

    public void ScrollWithoutTarget() => columnAnimation.ScrollWithoutTarget();

    public void ScrollToTarget(int index) => columnAnimation.ScrollToTarget(CurrentIndex = index);

    public void ScrollOneItemDown() => ScrollToTarget(Beside(-1));

    public QuestionCard[] GetActiveCards() => [cards[Beside(-1)], cards[CurrentIndex], cards[Beside(1)]];

    private int Beside(int offset) => (CurrentIndex + offset + ItemCount) % ItemCount;
}
