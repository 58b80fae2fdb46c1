/*
 * Builds the shared dialogs and notices from themed parts. The dialog methods create labels and
 * buttons, lay them out, and pass those same instances to the component that runs them, which is
 * what they return. Texts left blank here are filled by that component later, so a view shows its
 * content only once its data, event or variable has supplied it.
 */
namespace Trivo.Game.Ui;

public static class GenericDialogViews
{
    /// <summary>
    /// Title, message and button text stay blank until MessageDialog.Initialize receives the data.
    /// </summary>
    public static MessageDialog Message()
    {
        var message = Theme.Paragraph();
        var okText = Theme.ButtonText("", Tone.Green);
        var ok = Theme.Button(Tone.Green, okText).Sized(480, 140);
        var frame = Theme.DialogFrame("", Theme.Icon(MascotArt.Owl, 280), message, ok);
        return frame.With(new MessageDialog(frame.Title, message, okText, ok));
    }

    /// <summary>
    /// The dialog keeps the given data object and reads it at each show, so the asker must fill
    /// this same instance before raising the show signal.
    /// </summary>
    public static YesOrNoDialog YesOrNo(YesOrNoData data)
    {
        var message = Theme.Paragraph();
        var (yesText, noText) = (Theme.ButtonText("", Tone.Green), Theme.ButtonText("", Tone.Blue));
        var (yes, no) = (Theme.Button(Tone.Green, yesText), Theme.Button(Tone.Blue, noText));
        var frame = Theme.DialogFrame("", Theme.Icon(MascotArt.Owl, 280), message, Row(40, yes, no));
        return frame.With(new YesOrNoDialog(data, frame.Title, message, yesText, noText, yes, no));
    }

    public static UserBlockedDialog UserBlocked(StringVariable userBlockedMessage, ToastEvent toastEvent)
    {
        var message = Theme.Paragraph();
        var support = Theme.Button("پشتیبانی", Tone.Green);
        // The click has two listeners: this one only announces the copy, while UserBlockedDialog
        // puts the device id on the clipboard. The 2 is the toast's time in seconds.
        var copy = Theme.Button("کپی شناسه", Tone.Blue).OnClick(() => toastEvent.Raise(("شناسه دستگاه کپی شد", 2)));
        var deviceId = Theme.Caption(Device.Id).Latin();
        return Theme.DialogFrame("حساب کاربری", Tone.Red, Theme.Icon(Art.Shield, 280), message, deviceId, Row(40, support, copy))
            .WithoutClose()
            .With(new UserBlockedDialog(userBlockedMessage, message, support, copy));
    }

    /// <summary>
    /// Only the title is fixed; SpawnConnectionErrorDialog sets the message through SetText before
    /// it hands the dialog to the manager.
    /// </summary>
    public static ConnectionErrorDialog ConnectionError(SceneSwitcher sceneSwitcher, Func<bool> canBeClosed)
    {
        var message = Theme.Paragraph();
        var retry = Theme.Button("تلاش مجدد", Tone.Green).Sized(480, 140);
        var picture = Row(10, Theme.Icon(MascotArt.OwlSad, 300), Theme.Icon(Art.Plug, 200).At(0, -40));
        return Theme.DialogFrame("خطا", Tone.Red, picture, message, retry)
            .With(new ConnectionErrorDialog(message, retry, sceneSwitcher, canBeClosed));
    }

    public static ToastDialog Toast(ToastEvent toastEvent, BoolVariable isShowingToast)
    {
        var message = Theme.Paragraph().InSize(44).OnDark();
        // Transparent from the start but not deactivated, so the toast component can listen for
        // its event while nothing is visible.
        var bubble = new Image(new Box(Theme.Ink.WithAlpha(240), 52, Tone.Gold.Top, 5))
            .Holding(message).Also(new FitToChild(message.Node, new Vector2(110, 40)))
            .At(Anchor.Bottom, 0, 356).InLayer(SortingLayer.Overlay).Faded(0);
        // Fades only, with no animator, so Hide leaves the bubble in place for the next toast.
        var fade = bubble.With(new DialogAnimation { UseCanvasGroup = true });
        return bubble.With(new ToastDialog(toastEvent, fade, message, isShowingToast));
    }

    /// <summary>Covers the screen while the player must wait for the server.</summary>
    public static Element WaitingPanel()
    {
        var panel = Theme.Dimmer().Holding(Theme.Spinner(160)).InLayer(SortingLayer.Overlay).Faded(0).Named("WaitingPanel");
        // The fade begins as the panel is built, so a wait of 0.1 seconds ends before the 0.3
        // second fade has made it fully opaque.
        panel.FadeTo(1, 0.3f);
        return panel;
    }

    /// <summary>The small sign that a reply is slow in coming.</summary>
    public static Element PoorConnectionSign() => new Image(new Box(Theme.Ink, 42, Tone.Gold.Top, 4)).Sized(440, 84)
        .Holding(Row(16,
            Theme.Icon(Icons.Wifi, 52).Tinted(Tone.Gold.Top).Pulsing(0.2f),
            Theme.Caption("اتصال ضعیف است").InSize(38).OnDark()))
        .At(Anchor.Top, 0, -210).InLayer(SortingLayer.Topmost, -1).Appearing().Named("PoorConnectionSign");
}
