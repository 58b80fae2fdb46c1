/*
 * Builds the opponent search screen and binds a PvpMatchMakePanel to it. The panel runs the search
 * and raises its signals; the two listeners here change the scenery in answer. Both outcomes pass
 * through EndSearch, a refusal also putting up the unknown avatar, and a found opponent adding
 * sparkles and a fade before the match loads.
 */
using GamePlay.Pvp.Profile;
using Trivo.Game.Wiring;

namespace GamePlay.Pvp.Dialogs;

public static class SearchView
{
    private const float LeaveDuration = 0.2f;

    public static PvpMatchMakePanel Build(SharedAssets assets)
    {
        var play = assets.Play;
        var screen = new VersusScreen(assets.Views, "حریف");
        var (player, opponent) = (screen.Player, screen.Opponent);
        screen.Title.Text = play.SelectedTournament.Value.Name;

        var ripples = opponent.Avatar.Add(Ripples());
        var dots = opponent.Root.Add(ThinkingDots.Build().At(0, -190));
        var status = Theme.Outlined("در جستجوی حریف", size: 58).NoWiderThan(960).At(0, -470);
        // Button and spinner share one place, because the panel swaps one for the other while a
        // cancel is in flight.
        var (close, spinner) = (Theme.Button("انصراف", Tone.Red).Sized(440, 140).At(0, -660), Theme.Spinner().At(0, -660));
        screen.Content.Holding(status, close, spinner);

        var panel = screen.Root.With(new PvpMatchMakePanel(
            player.Presenter(), opponent.Presenter(), close, spinner, screen.Animation, assets.Server.Pvp, assets.Server.Loader)
        {
            OpponentNameObj = opponent.Name.Appearing(),
            OpponentScoreObj = opponent.Points.Appearing(),
            OpponentParticleObj = ripples,
            SfxPlayer = assets.Ui.PlaySfx,
            DialogManager = assets.Ui.Dialogs,
            UserResources = assets.Player.Wallet,
            AvatarIcons = Tables.Avatars,
            UserProfile = assets.Player.Profile,
            TrivoUserTournament = play.PlayerScore,
            CurrentTournament = play.SelectedTournament,
            MatchReadyVariable = play.MatchReady,
            LastGivenTournamentEntryFee = play.LastGivenEntryFee,
        });

        panel.Listen(panel.OnSearchRefused, () =>
        {
            opponent.Avatar.Portrait.Sprite = AvatarPresenter.Unknown;
            EndSearch("جستجو آغاز نشد. لطفا دوباره تلاش کنید.");
        });
        panel.Listen(panel.OnOpponentFound, () =>
        {
            EndSearch("حریف پیدا شد!");
            opponent.Avatar.Holding(Bursts.Once(Bursts.Sparkles)).PunchScale(0.25f, 0.5f, vibrato: 4);
            // The fade starts after 2 - 0.2 = 1.8 seconds and lasts 0.2, so it ends just as the
            // panel loads the match.
            screen.Content.FadeTo(0, LeaveDuration).Delayed(PvpMatchMakePanel.LoadSceneWaitDuration - LeaveDuration);
        });
        return panel;

        // The panel hides the ripples itself only when a match is found, so a refusal relies on
        // this to hide them along with the dots.
        void EndSearch(string outcome)
        {
            new Element[] { ripples, dots }.SetActive(false);
            status.Text = outcome;
            status.PunchScale(0.12f, 0.4f, vibrato: 4);
        }
    }

    private static Node Ripples()
    {
        static Image Ring(float phase)
        {
            var ring = Theme.Icon(EffectArt.Ring, 380);
            // The phase shifts a ring within its cycle: phase 0.5 at t = 0.7 gives 0.2, so scale
            // 0.744 and alpha 0.64. Alpha falls to 0 as the scale nears 1, which hides the jump
            // back to 0.68.
            return ring.Looping(1.4f, t => ring.Scaled(float.Lerp(0.68f, 1, (t + phase) % 1)).Faded(0.8f * (1 - (t + phase) % 1)));
        }

        return Group(Ring(0), Ring(0.5f));
    }
}
