namespace Trivo.Game.Startup;

public static class LoadingViews
{
    private const float OwlSize = 560, HopHeight = 110;

    /// <param name="downloadNotices">Shown under the bar, the last one only; an empty text clears it.</param>
    public static LoadingScreen Screen(FloatVariable loadingProgress, StringEvent downloadNotices)
    {
        var bar = Theme.Bar(Tone.Gold, 820, 84);
        var percent = Theme.Outlined("", size: 48).Latin();
        var version = Theme.Caption().OnDark().Latin();
        var notice = Theme.Caption().OnDark().Wrapping().NoWiderThan(940);
        // The rays fade out within the canvas's width: cut off at its edge, they would end in a line beside the sky of a wide window.
        return Group(
                Theme.Icon(EffectArt.Rays, Stage.Width).Tinted(SKColors.White.WithAlpha(70)).At(0, -40),
                Theme.Icon(EffectArt.Glow, 1000).Tinted(Tone.Violet.Top.WithAlpha(170)).At(0, -40),
                Logo().At(0, 590),
                Cards().At(0, -70),
                Mascot().At(0, -90),
                Theme.Body("در حال آماده‌سازی بازی").OnDark().At(0, -590),
                new Image(new Box(Tone.Dim.Top, 50)).Sized(836, 100).At(0, -690).Holding(bar, percent),
                notice.At(0, -800).With(new DownloadNotice(notice, downloadNotices)),
                version.At(Anchor.Bottom, 0, 70))
            .Fill().With(new LoadingScreen(bar.Fill, percent, version, loadingProgress));
    }

    private static Node Logo() => Group(
        Theme.Slab(Tone.Gold, 96).Sized(820, 340),
        Theme.Slab(Tone.Violet, 76).Sized(772, 286).At(0, 4),
        Theme.Outlined("تریوو", Tone.Violet, 210).At(0, 28),
        Theme.Icon(ResourceArt.Crown, 200).Rotated(-16).At(350, 190),
        Theme.Icon(Art.Star, 96).Rotated(14).At(-380, 150),
        Theme.Ribbon(Tone.Pink, Theme.Outlined("بچرخون، جواب بده، بینگو کن!", Tone.Pink, 46), 660, 108).At(0, -180));

    /// <summary>A card of each of six categories, around the owl. They keep still: a dialog may rest over them for long.</summary>
    private static Node Cards()
    {
        (long Category, float X, float Y, float Tilt)[] places =
            [(1, 300, 270, -12), (4, 410, 30, 8), (6, 370, -220, -7), (2, -300, 270, 12), (7, -410, 30, -8), (5, -370, -220, 7)];
        return Group(places.Select(place =>
        {
            var look = CategoryLook.Of(place.Category);
            return Theme.Slab(look.Tone, 38).Sized(150, 162).Holding(Theme.Icon(look.Icon, 96).At(0, 6))
                .Rotated(place.Tilt).At(place.X, place.Y).Appearing();
        }));
    }

    private static OrvanHandler Mascot()
    {
        var owl = Theme.Icon(MascotArt.Owl, OwlSize);
        var shadow = new Image(new Box(Theme.Ink.WithAlpha(110), 30)).Sized(340, 60).At(0, -OwlSize / 2 + 14);
        owl.Node.TransformOrigin = Anchor.Bottom;

        var idle = new AnimationClip(2.6f, t => owl.Sprite = t is > 0.6f and < 0.66f ? MascotArt.OwlBlink : MascotArt.Owl) { Loops = true };
        var hop = new AnimationClip(1.1f, t =>
        {
            // Two arcs, the second lower, with a squash at each landing.
            var arc = MathF.Abs(MathF.Sin(t * MathF.Tau));
            var squash = 0.07f * Math.Max(0, 1 - 3 * arc) * Motions.Wave(t);
            owl.Sprite = t is > 0.04f and < 0.96f ? MascotArt.OwlCheer : MascotArt.Owl;
            owl.Node.Y = HopHeight * arc * (t < 0.5f ? 1 : 0.55f);
            owl.Node.Scale = new Vector2(1 + squash, 1 - squash);
            shadow.Scaled(1 - 0.3f * owl.Node.Y / HopHeight);
        })
        { Next = idle };

        var mascot = Group(shadow, owl);
        return mascot.With(new OrvanHandler(mascot.With(new Animator().OnTrigger(OrvanHandler.ShowAnimation, hop))));
    }
}
