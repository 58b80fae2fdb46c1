/*
 * Turns clicks on its button into MenuManager.SetPage once InjectData has tied it to a page, and
 * forwards enter and exit to an optional animation.
 */
namespace Velnora.Menu;

/// <summary>One page's button in the bar.</summary>
public sealed class MenuIndicator(Button button, MenuAnimation? indicatorAnimation = null) : Component
{
    public void InjectData(MenuManager menuManager, MenuPage page) => Listen(button.Clicked, () => menuManager.SetPage(page));

    public void EnterPage() => indicatorAnimation?.EnterPage();

    public void ExitPage() => indicatorAnimation?.ExitPage();
}
