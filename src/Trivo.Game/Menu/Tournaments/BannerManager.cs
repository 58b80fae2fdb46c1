namespace Trivo.Game.Menu;

public enum BannerType { TournamentBanner, MenuBanner }

/// <summary>A list of tournament banners that rebuilds itself when the level, the calendar or a free play changes what it shows.</summary>
public abstract class BannerManager(
    BannerType bannerToSpawn, LoginDataDtoVariable loginData, IntVariable playerLevel, ActionEvent refreshBanners)
    : Component
{
    private Lifetime? rebuilding;
    private bool freePlayIsNotAvailable;
    private DateTimeOffset? nextFreePlayTime;

    public bool SpawnBannersOnEnable { get; init; } = true;

    protected IEnumerable<TrivoTournamentDto> AllTournaments => loginData.Value.Tournaments;

    protected IEnumerable<TrivoTournamentDto> ActiveTournaments => AllTournaments.Where(TournamentUtilities.IsTournamentRunning);

    protected IEnumerable<TrivoTournamentDto> FilteredAllTournaments => AllTournaments.Where(SuitsPlayer);

    protected IEnumerable<TrivoTournamentDto> FilteredActiveTournaments => ActiveTournaments.Where(SuitsPlayer);

    /// <summary>Loads first and then swaps, so the list is never empty. A new rebuild abandons the one under way.</summary>
    protected abstract Task SpawnBanners(Owner rebuild);

    protected abstract void DestroyBanners();

    /// <summary>
    /// For each tournament, in the given order, what builds its banner. One whose look cannot be loaded stands by in a look of the
    /// game's own, so that it can still be played; the banners are rebuilt when its package comes.
    /// </summary>
    protected async Task<List<Func<TournamentBanner>>> GetTournamentBanners(IEnumerable<TrivoTournamentDto> tournaments)
    {
        List<Func<TournamentBanner>> templates = [];
        foreach (var tournament in tournaments.ToList())
        {
            var data = await Owned(TournamentData.LoadAsync(tournament.AddressableKey)) ?? TournamentData.StandBy;
            templates.Add(() => GetBannerToSpawn(data).InjectTournament(tournament));
        }

        return templates;
    }

    protected override void OnEnable()
    {
        WhileEnabled(playerLevel, _ => Rebuild());
        WhileEnabled(refreshBanners, Rebuild);
        if (SpawnBannersOnEnable)
            Rebuild();
    }

    protected override void Update()
    {
        if (freePlayIsNotAvailable)
            return;

        if (nextFreePlayTime is null)
        {
            nextFreePlayTime = FilteredActiveTournaments.Select(tournament => tournament.NextFreePlayTime)
                .FirstOrDefault(time => time > ServerTime.Now);
            freePlayIsNotAvailable = nextFreePlayTime is null;
        }
        else if (nextFreePlayTime < ServerTime.Now)
        {
            nextFreePlayTime = null;
            refreshBanners.Raise();
        }
    }

    /// <summary>The tutorial is for beginners only.</summary>
    private bool SuitsPlayer(TrivoTournamentDto tournament) => playerLevel.Value < 2 || tournament.Id != TournamentUtilities.TutorialId;

    private TournamentBanner GetBannerToSpawn(TournamentData data) => bannerToSpawn switch
    {
        BannerType.TournamentBanner => data.TournamentBanner(),
        BannerType.MenuBanner => data.MenuBanner(),
        _ => throw new ArgumentOutOfRangeException(nameof(data), bannerToSpawn, null),
    };

    private void Rebuild()
    {
        rebuilding?.End();
        var rebuild = rebuilding = new Lifetime(Enablement);

        // A frame later: at the very instant a countdown ends, its tournament is neither coming, running nor over.
        rebuild.After(0, () => SpawnBanners(rebuild).Forget());
    }
}
