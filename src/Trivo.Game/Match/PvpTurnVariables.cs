/*
 * Holds the turn's shared state: the offer, the selected card, the question and its result, each
 * of which can be null.
 */
namespace GamePlay.PvpGamePlay.PvpVariables;

public sealed class PvpCardsShowDtoVariable : VariableScriptableObject<PvpCardsShownDto?>;
public sealed class PvpCardSelectedVariable : VariableScriptableObject<PvpCardSelected?>;
public sealed class PvpQuestionResultDtoVariable : VariableScriptableObject<PvpQuestionResultDto?>;

public sealed class PvpCardDtoVariable(CategoryList categoryList) : VariableScriptableObject<PvpCardDto?>
{
    /// <summary>
    /// Value must be set before this is called; a null one throws.
    /// </summary>
    public string GetCategoryName() => categoryList.GetName(Value!.CategoryId);
}

public sealed class PvpQuestionDtoVariable(CategoryList categoryList) : VariableScriptableObject<PvpQuestionDto?>
{
    public string GetCategoryName() => categoryList.GetName(Value!.Question.CategoryId);
}
