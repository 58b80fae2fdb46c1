/*
 * Draws one category's row, taking the plate, icon and bar colours from CategoryLook and the name
 * from the category list.
 */
using System.Globalization;

namespace Trivo.Game.Menu;

/// <summary>How often a player is right in one category.</summary>
public sealed class UserQuestionStatsDtoPresenter(
    CategoryList categoryList, Label nameText, Label percentText, Image plate, Image icon, Image bar) : Component
{
    public void Set(UserQuestionStatDto data)
    {
        var look = CategoryLook.Of(data.CategoryId);
        nameText.Text = categoryList.GetName(data.CategoryId);
        // The percentage is on a scale of 0 to 100: 45 reads "45%" here and fills 0.45 of the bar
        // below.
        percentText.Text = string.Create(CultureInfo.InvariantCulture, $"{data.RightAnswerPercent}%");
        (plate.Sprite, icon.Sprite) = (new Slab(look.Tone, 26, Lip: 8), look.Icon);
        (bar.Sprite, bar.FillAmount) = (new Capsule(look.Tone, bar.Node.Height), (float)data.RightAnswerPercent / 100);
    }

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);
}
