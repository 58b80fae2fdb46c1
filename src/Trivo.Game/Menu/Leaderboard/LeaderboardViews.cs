/*
 * Builds the two leaderboard views of a tournament. Dialog puts a banner, a countdown, the list
 * and a footer on one card, then hands those pieces to a LeaderboardDialog together with the
 * shared variables and signals of the player, the game and the menu. InGame frames the list
 * without a footer and gives its component only the selected tournament and the title label. Both
 * take their list from LeaderboardListView.Build.
 */
using Trivo.Game.Wiring;

namespace Trivo.Game.Menu;

public static class LeaderboardViews
{
    private const float Width = 1000;

    public static LeaderboardDialog Dialog(SharedAssets assets, MenuAssets menu)
    {
        var (player, play) = (assets.Player, assets.Play);
        var plain = TournamentGeneratorData.Standard.GetTournamentColorData(TournamentColor.Violet);
        // Read once, while building, to pick the banner's colour; the live-ops handler below gets
        // the variable itself, along with the banner.
        var isBingo = play.SelectedTournament.Value.TournamentType == TrivoTournamentTypeDto.Bingo;
        var banner = BannerViews.PlainHead(isBingo ? BannerColor.Color.Violet : BannerColor.Color.Red);
        var countdown = BannerViews.Countdown(plain, 520, 72).At(186, -66);
        var head = Group(banner, countdown).Sized(Width, 360).Also(new LeaderboardDialogLiveOpsHandler(play.SelectedTournament, banner));

        // Made before the list because Build takes it; the same footer also goes on the card and
        // into the dialog.
        var footer = new LeaderboardFooter(assets.Views);
        var list = LeaderboardListView.Build(assets, 1050, footer);
        var (close, info) = (Theme.CloseButton(), Theme.IconButton(Icons.Info, Tone.Blue, 104));
        // The head is 360 high and starts 2 below the top, so it ends at 362; the list starts at
        // 386, which leaves 24 between them.
        var card = Theme.Slab(Tone.Cream, 64).Sized(Width, 1670).At(0, -14).Holding(
            list.At(Anchor.Top, 0, -386), head.At(Anchor.Top, 0, -2), footer.Root.At(Anchor.Bottom, 0, 50),
            close.On(Anchor.TopLeft, 44, -4), info.On(Anchor.TopRight, -44, -4));

        return Theme.DialogShell(card).With(new LeaderboardDialog(footer, close, info, countdown, list, assets.Analytics)
        {
            LoginData = player.LoginData,
            SelectedTournament = play.SelectedTournament,
            UserResources = player.Wallet,
            ResourcesToGive = player.ResourcesToGive,
            LastGivenEntryFee = play.LastGivenEntryFee,
            ShouldShowLeaderboardDialog = play.ShouldShowLeaderboard,
            IsTutorialGame = play.IsTutorialGame,
            ShowMatchmakingDialog = menu.ShowMatchmaking,
            ShowPvpMatchmakingDialog = menu.ShowPvpMatchmaking,
            ShowBingoInfoAction = menu.ShowBingoInfo,
            ShowPvpInfoAction = menu.ShowPvpInfo,
            RefreshTournamentBanners = menu.RefreshBanners,
            OnDialogClose = menu.OnLeaderboardClosed,
        });
    }

    public static InGameLeaderboard InGame(SharedAssets assets)
    {
        var frame = Theme.DialogFrame("", LeaderboardListView.Build(assets, 1190));
        // The close button's parent keeps the width but gets no height, so that it adds none to
        // the frame.
        frame.CloseButton.Node.Parent!.Sized(Width, 0);
        return frame.With(new InGameLeaderboard(assets.Play.SelectedTournament, frame.Title));
    }
}
