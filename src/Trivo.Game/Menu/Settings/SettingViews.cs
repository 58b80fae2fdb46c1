/*
 * Lays out the settings dialog and the dialog that asks before quitting. Settings stacks a
 * SettingRow for each option and gives the controls to SettingDialog, which ties the switches to
 * the shared flags; Exit pairs two buttons with ExitGameDialog.
 */
using Trivo.Game.Wiring;
using VelnoraSDK;

namespace Trivo.Game.Menu;

public static class SettingViews
{
    public static SettingDialog Settings(SharedAssets assets)
    {
        var ui = assets.Ui;
        var (music, sfx) = (Theme.Switch().Named("Music"), Theme.Switch().Named("Sfx"));
        var notifications = Theme.Switch().Named("Notifications");
        var support = Theme.Button(Tone.Blue, Row(20, Theme.Icon(Icons.Support, 70), Theme.Outlined("پشتیبانی", Tone.Blue)))
            .Sized(480, 140).Named("پشتیبانی");
        var deviceId = Theme.Caption().Latin().Sized(Theme.DialogContentWidth, 46);
        var (linked, notLinked) = (AccountButton("حساب من", Tone.Blue), AccountButton("اتصال", Tone.Green));
        var waiting = Theme.Spinner(70).Tinted(Theme.SoftInk);
        // The three lie on one spot in the row. Both buttons lead to the same profile page in
        // SettingDialog, so they differ only in words and colour.
        var account = Group(linked, notLinked, waiting).Sized(240, 100).With(new AccountLinkButton(linked, notLinked, waiting));
        var rows = Stack(18,
            SettingRow(Icons.User, Tone.Violet, "حساب ولنورا", account),
            SettingRow(Icons.Music, Tone.Pink, "موسیقی", music),
            SettingRow(Icons.Sound, Tone.Teal, "صدای بازی", sfx),
            SettingRow(Icons.Bell, Tone.Gold, "اعلان‌ها", notifications));
        // Switches and flags are matched by position, music, sfx, notifications; a swap would
        // compile and tie a switch to the wrong flag.
        return Theme.DialogFrame("تنظیمات", rows, support, deviceId).With(new SettingDialog(
            assets.Player.LoginData, deviceId, linked, notLinked, support, music, sfx, notifications,
            ui.IsMusicOn, ui.IsSfxOn, ui.IsNotificationOn));
    }

    public static ExitGameDialog Exit()
    {
        var (stay, exit) = (Theme.Button("می‌مانم", Tone.Green), Theme.Button("خروج", Tone.Red));
        // The row shows stay first, but ExitGameDialog takes exit first; both are buttons, so a
        // swap would compile and quit on stay.
        return Theme.DialogFrame("خروج از بازی", Tone.Red,
                Theme.Icon(MascotArt.OwlSad, 300), Theme.Paragraph("می‌خواهی از بازی بیرون بروی؟"), Row(40, stay, exit))
            .With(new ExitGameDialog(exit, stay));
    }

    private static Button AccountButton(string text, Tone tone) =>
        Theme.Button(tone, Theme.Outlined(text, tone, 42)).Sized(240, 104).Rounded(34).Named(text);

    /// <summary>
    /// Laid out for right-to-left reading: icon and title at the right, control at the left.
    /// </summary>
    private static Image SettingRow(Sprite icon, Tone tone, string title, Element control) =>
        Theme.Well().Sized(Theme.DialogContentWidth, 150).Holding(
            Theme.Slab(tone, 30).Sized(100, 106).At(Anchor.Right, -24).Holding(Theme.Icon(icon, 58).At(0, 7)),
            Theme.Heading(title).InSize(48).At(Anchor.Right, -150),
            control.At(Anchor.Left, 28));
}
