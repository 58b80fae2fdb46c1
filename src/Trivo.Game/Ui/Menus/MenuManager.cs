/*
 * Keeps the current and the previous page and runs each change between them. Awake ties pages,
 * indicators and events together, Start shows the first page, and later changes come from
 * indicator clicks or page events, all through SetPage.
 */
namespace Velnora.Menu;

/// <summary>Switches between full-screen pages that stand side by side, the first at the left.</summary>
public sealed class MenuManager(IReadOnlyList<MenuManager.PageData> pages, MenuManagerAnimation menuManagerAnimation, MenuPage startPage)
    : Component
{
    private MenuPage? currentPage, previousPage;

    /// <summary>
    /// Throws until SetPage has run, as no entry matches a null page.
    /// </summary>
    public PageData SelectedPageData => pages.First(data => data.Page == currentPage);

    public PageData? PreviousPageData => pages.FirstOrDefault(data => data.Page == previousPage);

    /// <summary>
    /// Asking for the page already shown makes it its own previous page as well, and then nothing
    /// is exited, moved or entered.
    /// </summary>
    public void SetPage(MenuPage page)
    {
        (previousPage, currentPage) = (currentPage, page);
        if (page == previousPage)
            return;
        previousPage?.ExitPage();
        menuManagerAnimation.AnimatePages(page, previousPage);
        PreviousPageData?.MenuIndicator.ExitPage();
        SelectedPageData.MenuIndicator.EnterPage();
        page.EnterPage();
    }

    public void SwitchToPageWithEvent(MenuPageEvent pageEvent)
    {
        if (pages.FirstOrDefault(data => data.PageEvent == pageEvent) is { } found)
            SetPage(found.Page);
    }

    protected override void Awake()
    {
        // Must come before Start, whose SetPage animates over this list.
        menuManagerAnimation.SetPages(pages.Select(data => data.Page));
        foreach (var (page, indicator, pageEvent) in pages)
        {
            indicator.InjectData(this, page);
            page.InjectData(pageEvent);
        }
    }

    protected override void OnEnable()
    {
        foreach (var data in pages)
            WhileEnabled(data.PageEvent.ShouldSwitchToThisPage, SwitchToPageWithEvent);
    }

    protected override void Start() => SetPage(startPage);

    public sealed record PageData(MenuPage Page, MenuIndicator MenuIndicator, MenuPageEvent PageEvent);
}
