/*
 * Builds the crown chest's home button and its info dialog. HomeIcon lays out the widgets, then
 * attaches the animator, the CrownChestHomeIcon that drives them and the spawner for the dialog. A
 * local event joins the last two: a tap on a chest that is not yet full raises it, and Info
 * supplies the dialog. Both animator clips go through Pose, so the chest's turn, its size and the
 * badge are set together.
 */
using Common.Spawner.Dialogs;
using Trivo.Game.Wiring;

namespace Trivo.Game.Menu;

public static class CrownChestViews
{
    public static Button HomeIcon(SharedAssets assets, MenuAssets menu)
    {
        var chest = Theme.Icon(ResourceArt.ChestCrown, 144).At(Anchor.Right, -18, 2);
        var ready = new Image(new Capsule(Tone.Green, 52)).Sized(52).On(Anchor.TopRight, -14, -10).Inactive()
            .Holding(Theme.Icon(Icons.Check, 32));
        var spinner = Theme.Spinner(70);
        // CrownChestHomeIcon writes 40/30 for 30 crowns of 40, which is why the groups are
        // reversed here.
        var count = Theme.Outlined("", size: 34).ReversedGroups();
        var bar = Theme.Bar(Tone.Gold, 270, 46).Holding(count);
        var time = Theme.Caption().OnDark().Sized(290, 46);
        var timer = time.With(new TimerText(time));
        var texts = Stack(2, Theme.Number("صندوق تاج", 38).Sized(290, 52), bar, timer).At(Anchor.Left, 18, -2);

        var button = Theme.Button(Tone.Dim, chest.Holding(spinner), texts, ready).Sized(480, 180).Named("CrownChest");
        // The first clip plays while the chest is full and loops every 1.6 seconds. The second has
        // no length and only puts back the rest pose, without the badge.
        var animator = button.With(new Animator().OnBool(
            CrownChestHomeIcon.IsProgressionComplete,
            new AnimationClip(1.6f, t => Pose(chest, ready, isReady: true, t)) { Loops = true },
            new AnimationClip(0, _ => Pose(chest, ready, isReady: false, 0))));
        var showInfo = new ActionEvent();
        return button.Also(
            new CrownChestHomeIcon(
                assets.Player.Wallet, assets.Server.CrownChest, assets.Player.CrownChest, menu.ChestToOpen, animator, assets.Analytics,
                spinner, count, timer, bar.Fill, button, showInfo, menu.OpenChest, assets.Ui.WaitingPanel),
            new SpawnDialogWithAction(() => Info(assets), assets.Ui.Dialogs, showInfo));
    }

    /// <summary>A full chest wriggles, then rests for a while.</summary>
    private static void Pose(Element chest, Element badge, bool isReady, float t)
    {
        // Runs from 0 to 1 over the first 0.45 of the clip, which is 0.72 of its 1.6 seconds; the
        // remainder is the rest.
        var wriggle = Ease.Linear.Between(0, 0.45f, t);
        // The sine makes three full swings and is back at zero when wriggle reaches 1, so the
        // chest does not jump as it comes to rest.
        chest.Rotated(9 * MathF.Sin(3 * wriggle * MathF.Tau) * Motions.Wave(wriggle)).Scaled(1 + 0.12f * Motions.Wave(wriggle));
        badge.SetActive(isReady);
    }

    private static CrownChestInfoDialog Info(SharedAssets assets)
    {
        var progress = Theme.Outlined("", size: 54).ReversedGroups();
        var bar = Theme.Bar(Tone.Gold, 720, 84).At(-30, 0).Holding(progress, Theme.Icon(ResourceArt.Crown, 140).On(Anchor.Right, 10, 6));
        var ok = Theme.Button("متوجه شدم", Tone.Green).Sized(480, 140);
        var dialog = Theme.DialogFrame("صندوق تاج", Tone.Gold,
                RewardViews.Spotlight(Theme.Icon(ResourceArt.ChestCrown, 400)),
                bar,
                Theme.Paragraph("با هر پاسخ درست یک تاج می‌گیری.\nتا وقت هست نوار را پر کن و صندوق را ببر!").InSize(42),
                ok)
            .With(new CrownChestInfoDialog(assets.Player.Wallet, assets.Player.CrownChest, bar, progress));
        ok.OnClick(dialog.Close);
        return dialog;
    }
}
