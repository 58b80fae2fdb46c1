/*
 * Builds the versus screen with a loading row and wires its title, animation and two cards to a
 * MatchmakingDialog, which gets the selected tournament and both scores as variables and reads
 * them when it starts.
 */
using Trivo.Game.Wiring;

namespace Trivo.Game.Menu;

public static class MatchmakingView
{
    public static MatchmakingDialog Build(SharedAssets assets)
    {
        var (screen, play) = (new VersusScreen(assets.Views, "نفر بعدی"), assets.Play);
        screen.Content.Add(Row(24, Theme.Spinner(70), Theme.Body("در حال آماده‌سازی بازی").InSize(48).OnDark()).At(0, -560));
        return screen.Root.With(new MatchmakingDialog(
            screen.Title, screen.Animation, Presenter(screen.Player), Presenter(screen.Opponent), assets.Ui.OnSceneSwitched,
            assets.Server.Loader, play.SelectedTournament, play.PlayerScore, play.OpponentScore));
    }

    private static ProfilePresenter Presenter(VersusCard card) =>
        card.Root.With(new ProfilePresenter { AvatarPresenter = card.Avatar, NameText = card.Name, ScoreText = card.Score });
}
