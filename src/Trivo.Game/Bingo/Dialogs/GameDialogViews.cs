/*
 * Builds the exit and purchase dialogs. Each method lays out its controls and then hands the same
 * instances to the dialog component, so what is drawn is what the component reads and changes. The
 * purchase dialog's title, icon, description and price get their content from BuyPowerUpDialog
 * when it is enabled.
 */
using GamePlay.BingoGamePlay.PowerUp.NewPowerUps;
using Trivo.Game.Wiring;

namespace GamePlay.BingoGamePlay;

public static class GameDialogViews
{
    public static ExitGamePlayDialog Exit(SharedAssets assets, BingoAssets bingo, bool withCrowns)
    {
        var cost = assets.Views.Price().On(Anchor.Bottom, 0, -14);
        var rematch = Theme.Button("شروع دوباره", Tone.Blue).Holding(cost);
        var exit = Theme.Button("خروج", Tone.Red);
        // This null serves twice: it selects the owl alone as the picture, and it makes
        // ExitGamePlayDialog skip writing a count.
        var crowns = withCrowns ? Theme.Number(size: 54) : null;
        var owl = Theme.Icon(MascotArt.OwlSad, 280);
        Element picture = crowns is null
            ? owl
            : Row(40, owl, Stack(0, Theme.Icon(ResourceArt.Crown, 200), Theme.Pill(170, 72).Holding(crowns)));
        var message = Theme.Paragraph(withCrowns
            ? "تاج‌هایت را در پایان بازی می‌گیری.\nبا شروع دوباره از دست می‌روند!"
            : "اگر خارج شوی، بعداً می‌توانی\nهمین بازی را ادامه بدهی.");

        return Theme.DialogFrame("خروج از بازی", picture, message, Row(40, rematch, exit).Padded(0, 14)).With(
            new ExitGamePlayDialog(exit, rematch, cost, assets.Play, bingo, assets.Server.Loader, assets.Analytics)
            {
                CrownsCountText = crowns,
            });
    }

    public static BuyPowerUpDialog BuyPowerUp(SharedAssets assets, BingoAssets bingo)
    {
        var (icon, description, cost) = (Theme.Icon(null, 240), Theme.Paragraph(), assets.Views.Price(190, 72));
        var picture = Theme.Well(170).Sized(340).Holding(Theme.Icon(EffectArt.Rays, 340), icon);
        // Starts hidden; BuyPowerUpDialog shows it only while it waits for the server.
        var spinner = Theme.Spinner(80).Tinted(Tone.Violet.Bottom).On(Anchor.Left, -70, 6).Inactive();
        var buy = Theme.Button(Tone.Green, Row(30, Theme.Outlined("خرید", Tone.Green), cost)).Sized(480, 140).Holding(spinner).Named("Buy");
        // Kept in a local because the component also needs the frame's own Title label to write
        // to.
        var frame = Theme.DialogFrame("", picture, description, buy);
        return frame.With(new BuyPowerUpDialog(
            frame.Title, icon, description, cost, buy, [spinner], bingo.PowerUpToBuy, PowerUpViews.Context(assets), assets.Play.Round,
            Tables.Resources, PowerUpTexts.Persian, bingo.ShowShop, assets.Server.Bingo));
    }
}
