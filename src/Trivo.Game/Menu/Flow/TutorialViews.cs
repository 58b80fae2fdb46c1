/*
 * Builds the panels of the two menu tutorials, which differ in how their target stays visible.
 * VelnoraShop cuts a window into its dimmer at the icon's place, while CrownChest takes a plain
 * dimmer, above which ShowCrownChestTutorialState lifts the icon itself. Panel adds the hand and
 * the card for both.
 */
namespace Trivo.Game.Menu;

public static class TutorialViews
{
    public static TutorialPanel VelnoraShop(Node coinIcon) => Panel(
        new Image(new Spotlight(coinIcon.WorldPosition, coinIcon.Size + new Vector2(24))).Fill().Blocking().ReachingEdges(),
        coinIcon,
        ResourceArt.VelnoraCoin,
        "فروشگاه ولنورا",
        "در تورنمنت‌های ویژه سکه‌ی ولنورا ببر و از اینجا با آن جایزه بگیر!",
        "برای ادامه، صفحه را لمس کن");

    public static TutorialPanel CrownChest(Node icon) => Panel(
        Theme.Dimmer(),
        icon,
        ResourceArt.ChestCrown,
        "صندوق تاج",
        "هر پاسخ درست یک تاج دارد. تاج‌ها را جمع کن تا این صندوق باز شود!",
        "روی صندوق بزن");

    private static TutorialPanel Panel(Element dimmer, Node target, Sprite picture, string title, string text, string prompt)
    {
        // Starts 130 under the target's lower edge: 220 below the middle for a height of 180. The
        // place is read once, so the target must already stand where it belongs.
        var below = target.WorldPosition - new Vector2(0, target.Height / 2 + 130);
        var hand = Theme.Icon(EffectArt.Hand, 200).At(below.X + 20, below.Y).Bobbing(26, 0.9f);
        var card = Theme.Card(
            Theme.Ribbon(Tone.Teal, Theme.Outlined(title, Tone.Teal, 64)),
            Row(40, Theme.Icon(MascotArt.OwlCheer, 280), Theme.Icon(picture, 220)),
            Theme.Paragraph(text),
            Theme.Caption(prompt).InSize(38)).At(0, -220);
        var hint = Group(dimmer, hand, card).Fill();
        return Group(hint).Fill().With(new TutorialPanel(hint, card));
    }

    /// <summary>The dimmer with a window in it, placed in canvas space.</summary>
    private sealed record Spotlight(Vector2 Middle, Vector2 Size) : Sprite
    {
        public override SKColor? EdgeColor => Theme.Shade;

        public override void Paint(SKCanvas canvas, SKSize size)
        {
            // Middle counts from the canvas centre with Y upwards, the painter from the top left
            // with Y downwards. On 1000 by 2000, a 200 by 200 window at (100, 300) has its corner
            // at (500, 600).
            var corner = new SKPoint((size.Width - Size.X) / 2 + Middle.X, (size.Height - Size.Y) / 2 - Middle.Y);
            using var window = new SKRoundRect(SKRect.Create(corner, new SKSize(Size.X, Size.Y)), 54);
            // Has to come before the fill, which then leaves the window clear. It also holds for
            // the rim, so only the outer half of the stroke shows.
            canvas.ClipRoundRect(window, SKClipOperation.Difference, antialias: true);
            canvas.DrawColor(Theme.Shade);
            using var rim = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 14, Color = Tone.Gold.Top };
            canvas.DrawRoundRect(window, rim);
        }
    }
}
