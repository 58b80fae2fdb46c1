/*
 * Builds the policy and update dialogs from themed parts and attaches the component that drives
 * each. The buttons are created first because the same instances go into the layout and into the
 * component that listens to them. Both frames drop the close control, which leaves these buttons
 * as the way onward.
 */
namespace Trivo.Game.Startup;

public static class StartupDialogViews
{
    public static PolicyDialog Policy(ActionEvent onPolicyAccepted, string termsUrl)
    {
        var accept = Theme.Button("می‌پذیرم", Tone.Green).Sized(Theme.DialogContentWidth - 20, 150);
        var read = Theme.Button("خواندن قوانین", Tone.Blue).Sized(480, 130);
        var quit = Theme.Button("خروج", Tone.Red).Sized(290, 130);
        return Theme.DialogFrame(
                "قوانین و مقررات",
                Row(0, Theme.Icon(MascotArt.OwlCheer, 300), Theme.Icon(Art.Scroll, 210).At(0, -36)),
                Theme.Heading("به تریوو خوش آمدید!"),
                Theme.Paragraph("برای شروع بازی، قوانین و سیاست حریم خصوصی را بخوانید و بپذیرید."),
                Stack(26, accept, Row(30, read, quit)))
            .WithoutClose()
            .With(new PolicyDialog(accept, read, quit, onPolicyAccepted, termsUrl));
    }

    public static UpdateDialog Update(UpdateDialogData data)
    {
        var changelog = Theme.Body().InSize(40).Wrapping().Aligned(TextAlign.Right).Sized(Theme.DialogContentWidth - 80, 0);
        var changes = Theme.Well().Sized(Theme.DialogContentWidth, 340).With(new ScrollView(Stack(0, changelog).Padded(0, 28)));
        var offer = Theme.Paragraph("نسخه‌ی تازه‌ی تریوو آماده است!");
        var demand = Theme.Paragraph("برای ادامه، نسخه‌ی تازه را نصب کنید.");
        var update = Theme.Button("به‌روزرسانی", Tone.Green).Sized(460, 140);
        var later = Theme.Button("بعداً", Tone.Blue).Sized(320, 140);
        // Wired here because UpdateDialog receives this button only as an element to show or hide,
        // not as one to listen to.
        var quit = Theme.Button("خروج", Tone.Red).Sized(320, 140).OnClick(Device.Quit);
        var buttons = Row(40, update, later, quit);
        // Both texts and all three buttons are laid out together; UpdateDialog then shows offer
        // and later for a soft update, or demand and quit for a forced one.
        return Theme.DialogFrame("نسخه‌ی جدید", Tone.Blue, Theme.Icon(Art.Rocket, 280), offer, demand, changes, buttons)
            .WithoutClose()
            .With(new UpdateDialog(data, [update], later, changes, changelog)
            {
                SoftUpdateObjects = [offer, later],
                ForceUpdateObjects = [demand, quit],
            });
    }
}
