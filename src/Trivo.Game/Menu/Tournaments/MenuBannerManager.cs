/*
 * Fills the home carousel with banners of the running tournaments marked for the menu, and keeps
 * the dots in step with it. The base class decides when to rebuild; SpawnBanners then loads the
 * templates, remembers the viewed tournament, swaps the banners and moves back to that tournament.
 * The banner list may hold several rounds of the same tournaments, so positions are reduced to a
 * tournament index for the dots.
 */
using Velnora.MenuCarousel;

namespace Trivo.Game.Menu;

/// <summary>The home page's carousel of running tournaments.</summary>
/// <param name="dots">One for each tournament, however often the banners are repeated.</param>
public sealed class MenuBannerManager(
    LoginDataDtoVariable loginData, IntVariable playerLevel, ActionEvent refreshBanners,
    Node bannersSpawnPoint, Carousel carousel, CarouselIndicatorManager dots)
    : BannerManager(BannerType.MenuBanner, loginData, playerLevel, refreshBanners)
{
    private const long NoneViewed = -1;

    private readonly List<TournamentBanner> banners = [];
    private int tournamentCount;

    public bool ShowLastPlayedTournament { get; init; } = true;

    /// <summary>Repeats a short list, so that the carousel has banners to wrap around.</summary>
    public bool DuplicateBanners { get; init; }

    public int MinimumBannersCount { get; init; } = 5;

    /// <summary>Shown while no tournament is running.</summary>
    public Element? EmptyNotice { get; init; }

    protected override async Task SpawnBanners(Owner rebuild)
    {
        var templates = await rebuild.Owned(GetTournamentBanners(FilteredActiveTournaments.Where(tournament => tournament.ShowInMenu)));
        // Must come before DestroyBanners, which empties the list that the viewed tournament is
        // read from.
        SaveViewedTournament();
        DestroyBanners();

        tournamentCount = templates.Count;
        // Adds whole rounds until there are more banners than the minimum: with 2 tournaments and
        // a minimum of 5 the count goes 2, 4, 6. The check for zero tournaments keeps the loop
        // from running forever.
        do
            banners.AddRange(templates.Select(template => bannersSpawnPoint.Add(template())));
        while (DuplicateBanners && tournamentCount > 0 && banners.Count <= MinimumBannersCount);

        EmptyNotice?.SetActive(tournamentCount == 0);
        dots.Initialize(tournamentCount);
        carousel.Initialize(banners.Select(banner => banner.Node));
        MoveToStart();
    }

    protected override void DestroyBanners()
    {
        banners.ForEach(banner => banner.Destroy());
        banners.Clear();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        WhileEnabled(carousel.OnSelectedIndexChanged, ShowDot);
    }

    protected override void OnDisable() => SaveViewedTournament();

    private void MoveToStart()
    {
        // Without banners there is no selected one to show, and ShowDot would divide by zero.
        if (banners.Count == 0)
            return;

        // Three outcomes: a saved id leads to its first banner, or to the first of all if that
        // tournament has gone; NoneViewed leaves the carousel where it is; null, when the option
        // is off, matches no banner and so leads to the first.
        var viewed = ShowLastPlayedTournament ? Device.SaveData.Load(PrefKeys.LastTournamentViewedInCarousel, NoneViewed) : (long?)null;
        if (viewed != NoneViewed)
            carousel.MoveTo((banners.Find(banner => banner.Tournament.Id == viewed) ?? banners[0]).Node, instantly: true);
        ShowDot(carousel.SelectedItemIndex);
    }

    /// <summary>
    /// Works because the rounds are complete and in the same order: with 2 tournaments and 6
    /// banners, index 5 gives dot 1.
    /// </summary>
    private void ShowDot(int bannerIndex) => dots.SelectIndicator(bannerIndex % tournamentCount);

    /// <summary>
    /// Saves the tournament's id and not its position, which a rebuild may change. With no banners
    /// the earlier value is kept.
    /// </summary>
    private void SaveViewedTournament()
    {
        if (banners.Count > 0)
            Device.SaveData.Save(PrefKeys.LastTournamentViewedInCarousel, banners[carousel.SelectedItemIndex].Tournament.Id);
    }
}
