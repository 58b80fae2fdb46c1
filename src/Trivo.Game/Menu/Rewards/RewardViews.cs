/*
 * Builds the dialogs that hand out rewards: for the shop, for a new level and for a tournament
 * prize. Each sets a picture in a Spotlight, adds a button from ClaimButton, and attaches a dialog
 * component that holds the logic. The shop's dialog comes from a factory given to
 * SpawnRewardDialog, so each call of it makes a new one; the other two are built by the call
 * itself. Level-up and tournament also get a Fanfare, which sounds as soon as it is enabled.
 */
using Trivo.Game.Wiring;

namespace Trivo.Game.Menu;

public static class RewardViews
{
    /// <summary>A few sparks that keep coming and going around a prize.</summary>
    public static readonly ParticleStyle Twinkles = Bursts.Sparkles with
    {
        Count = 6,
        EmitTime = 1,
        Loops = true,
        Speed = (20, 90),
        SpawnRadius = 230,
        Colors = [SKColors.White, Tone.Gold.Top, Tone.Gold.Bottom],
    };

    /// <summary>Shows the shop's grants in a scene, and passes each claimed one to <paramref name="give"/>.</summary>
    public static SpawnRewardDialog ShopRewards(SharedAssets assets, Action<ResourceChangeDto> give, ActionEvent onClosed) =>
        new(() => Reward(assets, give, onClosed), assets.Ui.Dialogs, assets.Shop.ShowRewardDialog, onClosed);

    /// <summary>
    /// The level is written into the texts here and not followed afterwards, so player.Level must
    /// already hold the new level.
    /// </summary>
    public static LevelUpDialog LevelUp(SharedAssets assets, MenuAssets menu)
    {
        var player = assets.Player;
        var badge = Theme.Icon(Art.LevelBadge, 420)
            .Holding(Theme.Outlined($"{player.Level.Value}", Tone.Blue, 150).Sized(210, 210).At(0, 4));
        var rewards = assets.Views.Rewards(180);
        var claim = ClaimButton();
        var frame = Theme.DialogFrame("سطح جدید!", Tone.Blue,
            Spotlight(badge), Theme.Heading($"آفرین! به سطح {player.Level.Value} رسیدی"), rewards, claim);
        frame.Add(Fanfare(Sounds.LevelUp));
        frame.CloseButton.SetActive(false);
        var dialog = frame.With(new LevelUpDialog(
            player.ResourcesToGive, player.HomeData, assets.Server.Reward, assets.Analytics, rewards, player.Level, menu.OnLevelUpClosed));
        // Closing is claiming: LevelUpDialog consumes the reward in OnClose, so the button needs
        // to do no more.
        claim.OnClick(dialog.Close);
        return dialog;
    }

    public static TournamentRewardsDialog TournamentReward(SharedAssets assets, MenuAssets menu)
    {
        var rows = Stack(16);
        // Built in any case; TournamentRewardsDialog shows it only for a physical reward.
        var note = Theme.Caption("برای تحویل جایزه‌ی ویژه، صفحه‌ی پشتیبانی باز می‌شود.").InSize(34);
        var claim = ClaimButton();
        return Theme.DialogFrame("جایزه‌ی تورنمنت", Tone.Gold,
                Spotlight(Theme.Icon(Art.Cup, 400)), Theme.Heading("تبریک! تو از برنده‌ها هستی"), rows, note, claim)
            .WithoutClose()
            .Holding(Fanfare(Sounds.MatchWin))
            .With(new TournamentRewardsDialog(
                menu.TournamentRewardToGive, menu.OnTournamentRewardClosed, rows.With(new UserResourcesSpawner(PrizeRow, rows.Node)), claim,
                assets.Player.ResourcesToGive, assets.Analytics, assets.Player.LoginData, assets.Server.Reward, note));
    }

    /// <summary>A picture in turning rays on a patch of night sky, for the top of a dialog.</summary>
    public static Node Spotlight(Element picture) => Group(
            new Image(new Box(Theme.SkyMiddle, 48)).Fill(),
            Group(Theme.Icon(EffectArt.Glow, 760).Tinted(Tone.Violet.Top), Theme.Rays(780, Tone.Gold.Top.WithAlpha(170))).Fill().Clipping(),
            picture,
            new ParticleEmitter(Twinkles) { PlaysOnEnable = true })
        .Sized(Theme.DialogContentWidth, 500);

    private static RewardDialog Reward(SharedAssets assets, Action<ResourceChangeDto> give, ActionEvent onClosed)
    {
        // Empty until RewardDialog sets the first reward through the presenter below.
        var (icon, amount) = (Theme.Icon(null, 300).At(0, 60), Theme.Title("").NoWiderThan(700).At(0, -165));
        var prize = Group(icon, amount).With(new UserResourcePresenter(Tables.Resources, amount, icon));
        var (name, sparkles, claim) = (Theme.Heading(" ").InSize(60), new ParticleEmitter(Bursts.Sparkles), ClaimButton());
        var frame = Theme.DialogFrame("مبارکه!", Tone.Pink, Spotlight(prize).Holding(sparkles), name, claim);
        frame.CloseButton.SetActive(false);
        var dialog = frame.With(new RewardDialog(
            assets.Shop.Rewards, assets.Shop.ShowRewardDialog, give, onClosed, prize, claim, assets.Ui.PlaySfx));
        // RewardDialog raises this for the first prize, after a claim that leaves more, and when a
        // grant arrives while it is open. It has to be attached before the dialog is shown, or the
        // first prize would keep a blank name.
        dialog.Listen(dialog.OnRewardShown, reward =>
        {
            name.Text = Tables.Resources.GetName(reward.ResourceItem);
            // The shrink restarts the pop for each prize, and a tween left from a quick claim must
            // not fight the new one.
            prize.Scaled(0.2f).KillTweens();
            prize.ScaleTo(1, 0.35f).Eased(Ease.OutBack);
            sparkles.Play();
        });
        return dialog;
    }

    private static Button ClaimButton() => Theme.Button("دریافت", Tone.Green).Sized(480, 140);

    private static ParticleEmitter Fanfare(AudioClip sound) =>
        Bursts.Once(Bursts.Confetti).At(0, 200).Also(new PlayAudioOnEnable(Theme.SfxEvent, sound));

    /// <summary>Wide, since a physical prize is described in words.</summary>
    private static UserResourcePresenter PrizeRow()
    {
        var (icon, text) = (Theme.Icon(null, 124), Theme.Heading().InSize(50).Wrapping().NoWiderThan(600));
        var row = Row(26, icon, text);
        // Height 0 is only a start: FitToChild follows the row, so a description that wraps gets a
        // taller well.
        return Theme.Well().Sized(Theme.DialogContentWidth, 0).Holding(row).Also(new FitToChild(row.Node, new Vector2(0, 28)))
            .With(new UserResourcePresenter(Tables.Resources, text, icon));
    }
}
