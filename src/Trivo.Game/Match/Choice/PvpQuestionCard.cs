/*
 * Shows a card's category and difficulty on its face and, where there is a button, runs the action
 * last given to SetWithAction.
 */
using GamePlay.BingoGamePlay;

namespace GamePlay.Pvp.ChooseCategory;

/// <summary>A category card of the match. Only those in the boxes have a button.</summary>
public sealed class PvpQuestionCard(QuestionCardPresenter face, Button? clickBtn = null, Vector3Variable? readyToAnswerStartPosition = null)
    : Component
{
    private Action? onClick;

    public int Difficulty { get; private set; }

    /// <summary>
    /// Difficulty keeps the value set here; UpdateDiffifculty leaves it alone.
    /// </summary>
    public void Set(PvpCardDto card) => face.Set(card.CategoryId, Difficulty = card.Difficulty);

    public void SetWithAction(PvpCardDto card, Action? newOnClick)
    {
        Set(card);
        onClick = newOnClick;
    }

    /// <summary>Changes the stars alone.</summary>
    public void UpdateDiffifculty(int difficulty) => face.DifficultyIndicator.SetDifficulty(difficulty);

    public void SetButtonClickable(bool isClickable) => clickBtn?.Interactable = isClickable;

    protected override void Awake() => clickBtn?.OnClick(() =>
    {
        // Stored before the action runs, so that whatever it opens can start from this card's
        // place.
        readyToAnswerStartPosition?.SetValue(Node.WorldPosition);
        onClick?.Invoke();
    });
}
