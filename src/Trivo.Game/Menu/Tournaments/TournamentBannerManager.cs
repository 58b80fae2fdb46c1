/*
 * Builds the tournaments page by sorting the filtered tournaments into four groups and adding, for
 * each group that has banners, a titled separator and then the banners to one spawn point.
 * SpawnBanners takes the filtered list and the banner templates from its base class. It awaits all
 * four groups before it clears the page, so the old banners stay up while the new ones load.
 */
namespace Trivo.Game.Menu;

/// <summary>The tournaments page: every tournament, grouped under titles.</summary>
public sealed class TournamentBannerManager(
    LoginDataDtoVariable loginData, IntVariable playerLevel, ActionEvent refreshBanners,
    Node bannersSpawnPoint, Func<Separator> separatorTemplate)
    : BannerManager(BannerType.TournamentBanner, loginData, playerLevel, refreshBanners)
{
    private const string PinnedTournamentsName = "داغ ترین ها";
    private const string ActiveTournamentsName = "در حال برگزاری";
    private const string UpcomingTournamentsName = "به زودی";
    private const string EndedTournamentsName = "پایان یافته";

    protected override async Task SpawnBanners(Owner rebuild)
    {
        var now = ServerTime.Now;
        var others = FilteredAllTournaments.Where(tournament => !tournament.IsPinned).ToList();
        // Zip pairs titles with groups by position, so this order must match that of the four
        // calls below.
        string[] titles = [PinnedTournamentsName, ActiveTournamentsName, UpcomingTournamentsName, EndedTournamentsName];
        var groups = await rebuild.Owned(Task.WhenAll(
            GetTournamentBanners(FilteredAllTournaments.Where(tournament => tournament.IsPinned)),
            GetTournamentBanners(others.Where(TournamentUtilities.IsTournamentRunning)),
            GetTournamentBanners(others.Where(tournament => tournament.StartDate > now && tournament.ActiveDate < now)),
            GetTournamentBanners(others.Where(tournament => tournament.FinishDate < now && tournament.InactiveDate > now))));

        // Nothing below awaits, so the page is emptied and refilled in one go.
        DestroyBanners();
        foreach (var (title, templates) in titles.Zip(groups).Where(group => group.Second.Count > 0))
        {
            bannersSpawnPoint.Add(separatorTemplate()).SetText(title);
            templates.ForEach(template => bannersSpawnPoint.Add(template()));
        }
    }

    protected override void DestroyBanners() => bannersSpawnPoint.DestroyAllChildren();
}
