/*
 * Passes enter and exit first to the optional page animation and then to the event given by
 * InjectData, without which no event is raised.
 */
namespace Velnora.Menu;

public sealed class MenuPage(MenuAnimation? pageAnimation = null) : Component
{
    private MenuPageEvent? pageEvent;

    public void InjectData(MenuPageEvent newPageEvent) => pageEvent = newPageEvent;

    public void EnterPage()
    {
        pageAnimation?.EnterPage();
        pageEvent?.RaiseEnterPageEvent();
    }

    public void ExitPage()
    {
        pageAnimation?.ExitPage();
        pageEvent?.RaiseExitPageEvent();
    }
}
