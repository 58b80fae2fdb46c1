using Trivo.Game.Startup;
using Velnora.Menu;

namespace Trivo.Game.Menu;

/// <summary>
/// Asks again for the packages that the device lacks each time a page of banners is opened, the first as the menu opens, and has
/// the banners rebuilt when any came. Until then their tournaments stand by in a look of the game's own.
/// </summary>
public sealed class PackageRefetcher(LoginDataDtoVariable loginData, ActionEvent refreshBanners, params IReadOnlyList<MenuPageEvent> pages)
    : Component
{
    protected override void OnEnable()
    {
        foreach (var page in pages)
            WhileEnabled(page.OnPageEnter, () => FetchAgain().Forget());
    }

    // An earlier fetch may still wait on a host that has fallen silent; this one may find it good again, so neither waits for the other.
    private async Task FetchAgain()
    {
        if (await Owned(AddressableHelper.FetchMissingAsync(MenuPackages.All(loginData.Value))) > 0)
            refreshBanners.Raise();
    }
}
