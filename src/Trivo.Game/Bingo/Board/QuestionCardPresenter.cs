namespace GamePlay.BingoGamePlay;

/// <summary>The face of an open card: its category, in that category's colour, and its stars.</summary>
public sealed class QuestionCardPresenter(CategoryPresenter category, DifficultyIndicator difficultyIndicator) : Component
{
    public Image Plate => category.Plate;

    public DifficultyIndicator DifficultyIndicator => difficultyIndicator;

    public void Set(UserCardDto card) => Set(card.CategoryId, card.Difficulty);

    public void Set(long categoryId, int difficulty)
    {
        category.Set(categoryId);
        difficultyIndicator.SetDifficulty(difficulty);
    }
}
