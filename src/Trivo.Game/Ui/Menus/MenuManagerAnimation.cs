/*
 * Places the pages in a row around the selected one and, when EnableAndDisablePages is set, keeps
 * the rest inactive. MenuManager supplies the list through SetPages before it calls AnimatePages
 * for each change.
 */
namespace Velnora.Menu;

/// <summary>Slides the pages, and can switch off those that are out of sight.</summary>
public sealed class MenuManagerAnimation(Node canvasRectTransform) : Component
{
    private List<MenuPage> pages = [];
    private MenuPage? currentPage;

    public bool MovePages { get; init; } = true;

    public float MoveDuration { get; init; } = 0.25f;

    public Ease MoveEase { get; init; } = Ease.OutCubic;

    public float PageYPosition { get; init; }

    public bool EnableAndDisablePages { get; init; }

    public float DeactivatePageAfter { get; init; } = 0.25f;

    public void SetPages(IEnumerable<MenuPage> newPages) => pages = [.. newPages];

    public void AnimatePages(MenuPage selected, MenuPage? previous)
    {
        currentPage = selected;
        if (EnableAndDisablePages)
            Activate(selected, previous);
        if (MovePages)
            Move(selected, previous);
    }

    public void InitialPageActivation(MenuPage selected)
    {
        if (EnableAndDisablePages)
            Activate(selected, previous: null);
    }

    private void Activate(MenuPage selected, MenuPage? previous)
    {
        // The previous page is left out because it must stay visible while it slides away.
        foreach (var page in pages.Where(page => page != previous))
            page.SetActive(page == selected);
        // Compares when the delay ends, not now: after a quick A, B, A the first timer finds A
        // current again and leaves it active.
        this.After(DeactivatePageAfter, () => previous?.SetActive(previous == currentPage)).InRealtime();
    }

    private void Move(MenuPage selected, MenuPage? previous)
    {
        foreach (var (index, page) in pages.Index())
        {
            // The sign gives -1, 0 or 1, so with the second of three pages selected they go to
            // minus one width, 0 and plus one width.
            var target = new Vector2(Math.Sign(index - pages.IndexOf(selected)) * canvasRectTransform.Width, PageYPosition);
            page.KillTweens();
            // Only these two slide; the others jump, so going from the first page to the third
            // does not drag the second across the screen.
            if (page == selected || page == previous)
                page.MoveTo(target, MoveDuration).Eased(MoveEase);
            else
                page.Node.Position = target;
        }
    }
}
