namespace GamePlay.BingoGamePlay;

/// <summary>Dresses a slab in a category's colour, with its name and icon.</summary>
public sealed class CategoryPresenter(CategoryList categoryList, Image plate, Label categoryText, Image icon) : Component
{
    public Image Plate => plate;

    public void Set(long categoryId)
    {
        var look = CategoryLook.Of(categoryId);
        plate.Sprite = (Slab)plate.Sprite! with { Tone = look.Tone };
        icon.Sprite = look.Icon;
        categoryText.Text = categoryList.GetName(categoryId);
        categoryText.Style = categoryText.Style with { OutlineColor = look.Tone.Lip };
    }
}
