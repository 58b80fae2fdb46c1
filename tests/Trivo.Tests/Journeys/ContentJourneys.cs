/*
 * Plays whole journeys while the content host or the login reply is spoilt, and checks that
 * missing pictures hold up neither play nor the menus. The theories receive only a case name and
 * look up in a dictionary both the action that arranges the fault and the loading texts it leads
 * to. Each one arranges the fault before the loading screen is passed and plays a game without the
 * packages. Each then mends the host and checks that the real content arrives, one after a restart
 * and the other within the same session.
 */
using AddressableToolkit;
using Trivo.Engine.Drawing;
using Trivo.Engine.Scenes;
using Trivo.Engine.Widgets;
using Trivo.Game.Menu;
using Trivo.Game.Startup;
using Trivo.Game.Ui;
using Trivo.Game.Wiring;
using TrivoService.SharedClasses.DTO.Resource;

namespace Trivo.Tests.Journeys;

/// <summary>Downloadable pictures that cannot be had, and the game that goes on without them.</summary>
public sealed class ContentJourneys
{
    /// <summary>
    /// Waiting comes from the game itself, while the other two are spelled out, so a change of
    /// their wording in the game must be repeated here.
    /// </summary>
    private const string Waiting = DownloadAssetsState.WaitingText, Load = "لود فایل ها", Catalogue = "بررسی آپدیت ها";
    private const string Treasure = "tournament-treasure";

    /// <summary>
    /// Compared with whole label texts, both to know that the leaderboard has loaded and to pick
    /// the rows whose icon is checked.
    /// </summary>
    private static readonly string[] TreasurePrizes = ["500 سکه‌ی ولنورا", "250 سکه‌ی ولنورا", "100 سکه‌ی ولنورا"];

    /// <summary>What the content host does wrong, and the texts that the loading screen shows for it, in turn.</summary>
    private static readonly Dictionary<string, (string[] Told, Action<Player> Arrange)> HostFaults = new()
    {
        ["every-package-broken"] = ([Load], player => player.Web.Answer(".zip", "not a package")),
        ["every-package-cut-halfway"] = ([Load], player => player.Web.CutHalfway(".zip")),
        ["every-package-stalled"] = ([Waiting, Load], player => player.Web.Hang(".zip")),
        ["everything-stalled"] = ([Waiting, Catalogue], player => player.Web.Hang("/content/")),
        ["no-catalogue"] = ([Catalogue], player => player.Web.Break("catalog.json")),
    };

    /// <summary>
    /// Starts as a copy of HostFaults and adds a case where the host is well but the login reply
    /// carries a useless chest key and an empty tournament key. Tamper spoils one reply only, so
    /// the login after the restart brings the true keys.
    /// </summary>
    private static readonly Dictionary<string, (string[] Told, Action<Player> Arrange)> BadPackages = new(HostFaults)
    {
        ["unknown-and-empty-keys"] = (["بررسی سایز دانلود"], player => player.Line.Tamper("User/Login", login =>
            (login["Chests"]![0]!["AddressableKey"], login["Tournaments"]![0]!["AddressableKey"]) = ("../save", ""))),
    };

    public static TheoryData<string> HostFaultNames => [.. HostFaults.Keys];

    public static TheoryData<string> BadPackageNames => [.. BadPackages.Keys];

    [Theory]
    [MemberData(nameof(BadPackageNames))]
    public void Bad_packages_are_told_under_the_bar_and_keep_no_new_player_from_the_terms_the_first_game_or_a_chest(string bad)
    {
        using var player = Player.New();
        var (told, arrange) = BadPackages[bad];
        arrange(player);
        // Order matters: a stalled package must first show Waiting and then Load, each within its
        // own 60 seconds.
        foreach (var text in told)
            player.Sees(text, within: 60);
        player.Sees<PolicyDialog>(within: 60);
        Assert.Empty(player.All<ConnectionErrorDialog>());
        player.Shot($"terms-{bad}");
        player.AcceptTerms();
        player.Reaches(Scene.GamePlay);
        player.PlayTutorial();
        player.GoHome();

        // A host that has fallen silent is not waited for again: the chest comes as a gift box at once.
        player.Sees("برای باز کردن ضربه بزن", within: 5);
        player.TapChest();
        player.ClaimIn<ChestDialog>();
        player.Wait(1);
        player.Shot($"chest-{bad}");
        Assert.Empty(player.All<ConnectionErrorDialog>());

        // The host must be good before the restart, because it is the new start that fetches the
        // packages.
        player.Web.Mend();
        player.Restart();
        player.Reaches(Scene.MainMenu);
        // Zero bytes left to download shows that the chest's package is now held locally.
        Assert.Equal(0, AddressableHelper.GetDownloadSize("chest-wooden"));
    }

    [Theory]
    [MemberData(nameof(HostFaultNames))]
    public void Tournaments_without_their_packages_are_listed_and_played_on_stand_by_banners_until_a_page_finds_the_host_good(string bad)
    {
        using var player = Player.InMenu(arrange: HostFaults[bad].Arrange);
        player.Sees<TournamentBanner>(within: 1);
        Assert.False(player.Shows("تورنمنتی در حال برگزاری نیست"));
        player.Tap("تورنمنت‌ها");
        player.Sees("داغ ترین ها", within: 1);
        // Kept to prove, after the host is mended, that only the pictures changed and not the
        // list.
        var listed = Ids(player);
        Assert.All(Banners(player), banner => Assert.False(ShowsOwnPicture(banner), banner.Tournament.Name));
        player.Wait(0.5);
        player.Shot($"tournaments-stand-by-{bad}");

        player.Tap("خانه");
        player.OpenLeaderboard(Treasure);
        player.WaitUntil(() => TreasurePrizes.All(prize => player.All<Label>().Any(label => label.Text == prize)), within: 1);
        var coin = Tables.Resources.GetIcon(ResourceItemDto.VelnoraCoin);
        // Coin icons must be right even now, as they come from the game's resource table and not
        // from a tournament's package.
        Assert.All(player.All<LeaderboardItem>().Where(row => row.Node.GetInSubtree<Label>().Any(label => TreasurePrizes.Contains(label.Text))),
            row => Assert.Contains(row.Node.GetInSubtree<Image>(), image => image.Sprite == coin));
        player.Shot($"leaderboard-stand-by-{bad}");
        player.PressPlay();
        player.Reaches(Scene.GamePlay);
        player.LeaveGame();
        player.CloseTopDialog();

        // No restart here: opening the tournaments page again has to be enough to replace the
        // stand-by banners on both pages.
        player.Web.Mend();
        player.Tap("تورنمنت‌ها");
        player.WaitUntil(() => Banners(player).All(ShowsOwnPicture), within: 1);
        Assert.Equal(listed, Ids(player));
        player.Wait(0.5);
        player.Shot($"tournaments-mended-{bad}");
    }

    /// <summary>On the home page and the tournaments page.</summary>
    private static List<TournamentBanner> Banners(Player player) => player.All<TournamentBanner>().ToList();

    /// <summary>The tournaments listed on the home page, and on the tournaments page.</summary>
    private static string Ids(Player player)
    {
        // Repeated banners count once and their order is ignored, so banners for b, a, b give "a
        // b".
        static string Of(Component list) =>
            string.Join(' ', list.Node.GetInSubtree<TournamentBanner>().Select(banner => banner.Tournament.Id).Distinct().Order());
        return $"{Of(player.All<MenuBannerManager>().Single())} | {Of(player.All<TournamentBannerManager>().Single())}";
    }

    /// <summary>
    /// The slash ends the key, so a picture named "cup-2/banner" does not count as the own picture
    /// of key "cup".
    /// </summary>
    private static bool ShowsOwnPicture(TournamentBanner banner) => banner.Node.GetInSubtree<Image>()
        .Any(image => image.Sprite is Picture picture && picture.Name.StartsWith(banner.Tournament.AddressableKey + "/"));
}
