/*
 * Finds categories by id in the list last handed over, held without copying; an unknown id gives
 * null or an empty name.
 */
namespace Trivo.Game.Core;

/// <summary>The question categories of the last login.</summary>
public sealed class CategoryList
{
    private List<CategoryDto> categories = [];

    public void SetCategories(List<CategoryDto> list) => categories = list;

    public CategoryDto? GetByID(long id) => categories.Find(category => category.Id == id);

    public string GetName(long id) => GetByID(id)?.Name ?? "";
}
