using GamePlay.BingoGamePlay.PowerUp;
using GamePlay.BingoGamePlay.PowerUp.NewPowerUps;

namespace GamePlay.BingoGamePlay;

/// <summary>The three reels and the buttons that move them. It never decides by itself when to scroll.</summary>
public sealed class GameBoard(
    IReadOnlyList<Column> columns, GameBoardQuestionCards gameBoardQuestionCards, IReadOnlyList<GameBoardPowerUp> boardPowerUpButtons,
    IReadOnlyList<DropColumnButton> dropColumnButtons, BoolVariable isPowerUpRequestPending, ToastEvent toastEvent) : Component
{
    public const int Size = 3;

    public bool IsBoardFull => GetActiveCards().Cast<QuestionCard>().All(card => card.IsAnswered);

    public bool HasBingo => BingoCalculator.HasBingo(GetActiveCards());

    /// <summary>Whether it is the player's move. Even then the board takes no touch until the server has confirmed a drop.</summary>
    public bool IsOpen
    {
        get;
        set
        {
            field = value;
            AdmitTouches();
        }
    }

    public IReadOnlyList<Column> GetColumns() => columns;

    /// <summary>The nine cards in sight, by column from the left and row from the top.</summary>
    public QuestionCard[,] GetActiveCards()
    {
        var grid = new QuestionCard[Size, Size];
        foreach (var (x, column) in columns.Index())
        {
            foreach (var (y, card) in column.GetActiveCards().Index())
                grid[x, y] = card;
        }

        return grid;
    }

    public bool IsInSight(QuestionCard card) => GetActiveCards().Cast<QuestionCard>().Contains(card);

    /// <param name="cards">Sorted by column, then by index.</param>
    public void InitializeQuestions(IReadOnlyList<UserCardDto> cards)
    {
        gameBoardQuestionCards.ClearQuestionCards();
        var length = cards.Count / columns.Count;
        foreach (var (index, column) in columns.Index())
            column.Initialize(cards.Skip(index * length).Take(length));
        InitializeDropColumnButtons();
    }

    public void InitializeDropColumnButtons()
    {
        foreach (var (button, column) in dropColumnButtons.Zip(columns))
        {
            button.RemoveListeners();
            button.Initialize(column, this);
        }
    }

    public void ScrollColumnsWithoutTarget()
    {
        foreach (var column in columns)
            column.ScrollWithoutTarget();
    }

    public void DisableBoardPowerUpButton(PowerUpTypeDto kind)
    {
        if (boardPowerUpButtons.FirstOrDefault(button => button.PowerUpType == kind) is { } found)
            found.Deactivate();
        else
            Log.Error($"Board PowerUp Button with type {kind} not found!");
    }

    public void DisableLeftDropColumnButton() => dropColumnButtons[0].Deactivate();

    public void DisableMiddleDropColumnButton() => dropColumnButtons[1].Deactivate();

    public void DisableRightDropColumnButton() => dropColumnButtons[2].Deactivate();

    public void EnablePowerUpButtons()
    {
        foreach (var button in boardPowerUpButtons)
            button.Activate();
    }

    public void EnableDropColumnButtons()
    {
        foreach (var button in dropColumnButtons)
            button.Activate();
    }

    public void ShowPreMadeBingo() => BingoCalculator.GetBingoCards(GetActiveCards()).ForEach(card => card.PreviewBingo());

    public void StopPreMadeBingo() => gameBoardQuestionCards.GetQuestionCards().ForEach(card => card.StopPreviewBingo());

    public void ShowBingoShine() => BingoCalculator.GetCardsThatWillCreateBingoAfterAnswer(GetActiveCards()).ForEach(card => card.Shine());

    public void StopBingoShine() => gameBoardQuestionCards.GetQuestionCards().ForEach(card => card.StopShine());

    /// <summary>Dims every other card; with none given, all are lit again.</summary>
    public void Spotlight(IReadOnlyCollection<QuestionCard> cards) => gameBoardQuestionCards.GetQuestionCards()
        .ForEach(card => card.FadeTo(cards.Count == 0 || cards.Contains(card) ? 1 : 0.3f, 0.2f));

    /// <summary>A line that came into view complete pays only with the next answer, which is worth saying.</summary>
    public void ShowPreMadeBingoHint()
    {
        if (HasBingo)
            toastEvent.Raise(("برای بینگو شدن به یک سوال جواب بده!", 4));
    }

    protected override void OnEnable() => isPowerUpRequestPending.Bind(Enablement, _ => AdmitTouches());

    private void AdmitTouches() => Node.Interactable = IsOpen && !isPowerUpRequestPending.Value;
}
