/*
 * Fills the category page of the rules once, on Awake: the title tells how many cards there are
 * and how many may be answered, and one item is made for each category on the board.
 */
namespace GamePlay.BingoGamePlay;

public sealed class InfoDialogCategoryItem(CategoryPresenter category, Label questionCountText) : Component
{
    public void Set(long categoryId, int count)
    {
        category.Set(categoryId);
        questionCountText.Text = $"{count}";
    }
}

/// <summary>What this board's cards are about, the commonest subject first.</summary>
public sealed class InfoDialogCategoryPage(
    Func<InfoDialogCategoryItem> categoryItemTemplate, Node categorySpawnParent, Label titleText,
    GameBoardQuestionCards gameBoardQuestionCards, IntVariable totalMoves) : Component
{
    protected override void Awake()
    {
        titleText.Text = $"<color=green>{gameBoardQuestionCards.Count}</color> سوال وجود دارد.\n"
            + $"فقط به <color=green>{totalMoves.Value}</color> سوال میتونی جواب بدی.";
        // Cards of categories 4, 7 and 4 give the counts 4: 2 and 7: 1, so the item for 4 is added
        // first.
        var counts = gameBoardQuestionCards.GetQuestionCards().CountBy(card => card.CardData.CategoryId);
        foreach (var (categoryId, count) in counts.OrderByDescending(entry => entry.Value))
            categorySpawnParent.Add(categoryItemTemplate()).Set(categoryId, count);
    }
}
