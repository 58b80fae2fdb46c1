using Trivo.Game.Wiring;

namespace Trivo.Game.Menu;

public static class MatchmakingView
{
    public static MatchmakingDialog Build(SharedAssets assets)
    {
        var name = Theme.Outlined("", Tone.Gold, 76);
        var player = Side(assets.Views, "شما", Tone.Blue).At(274, 0);
        var goal = Side(assets.Views, "نفر بعدی", Tone.Red).At(-274, 0);
        var swords = Theme.Icon(Art.Versus, 230).At(0, 70).Pulsing(0.1f);
        var waiting = Row(24, Theme.Spinner(70), Theme.Body("در حال آماده‌سازی بازی").InSize(48).OnDark());
        var content = Group(Theme.Ribbon(Tone.Gold, name, 780, 170).At(0, 560), player, goal, swords, waiting.At(0, -560));
        var panel = Theme.Backdrop().Blocking().InLayer(SortingLayer.Overlay)
            .Holding(Theme.Icon(EffectArt.Rays, 1400).Tinted(SKColors.White.WithAlpha(50)), content);
        var play = assets.Play;
        return panel.With(new MatchmakingDialog(
            name, Motions.Popping(panel, content), player, goal, assets.Ui.OnSceneSwitched, assets.Server.Loader,
            play.SelectedTournament, play.PlayerScore, play.OpponentScore));
    }

    private static ProfilePresenter Side(BoundViews views, string role, Tone tone)
    {
        var (avatar, name, score) = (views.Avatar(250), Theme.Outlined("", tone, 54).Sized(390, 80), Theme.Number(size: 60));
        var points = Theme.Pill(330, 96).Holding(Row(14, Theme.Icon(Art.Star, 64), score));
        return Theme.Slab(tone, 64).Sized(440, 640)
            .Holding(Stack(22, Theme.Outlined(role, tone, 46), avatar, name, points).At(0, 10))
            .With(new ProfilePresenter { AvatarPresenter = avatar, NameText = name, ScoreText = score });
    }
}
