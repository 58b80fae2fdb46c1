/*
 * Builds the platform's two buttons for the home page and attaches to each the component that
 * keeps it up to date. Both come from Tile, which sets the common size and layout.
 */
namespace VelnoraSDK;

public static class PlatformViews
{
    /// <summary>The two icons of the home page, 480 by 180 together.</summary>
    public static Element HomeIcons(ReferralRewardCountHandler referrals) => Row(24, CoinIcon(), ReferralIcon(referrals)).Sized(480, 180);

    private static Button CoinIcon()
    {
        var amount = Theme.Number(size: 36).ReversedGroups().Fill(14, 0, 14, 0);
        // Amount and spinner share one pill, and VelnoraCoinHomeIcon shows one of them at a time.
        var spinner = Theme.Spinner(38);
        var button = Tile(ResourceArt.VelnoraCoin, Theme.Pill(180, 50).Holding(amount, spinner)).Named("VelnoraCoinIcon");
        return button.Also(new VelnoraCoinHomeIcon(amount, spinner, button));
    }

    private static Button ReferralIcon(ReferralRewardCountHandler referrals)
    {
        // The same dot is handed to ReferralHomeIcon below, which switches it on and off.
        var dot = new Image(new Box(Tone.Red.Bottom, 24, SKColors.White, 6)).Sized(48)
            .On(Anchor.TopLeft, 14, -12).Appearing().Named("ReferralDot");
        var button = Tile(Art.Friends, Theme.Outlined("دعوت دوستان", Tone.Dim, 34).Sized(210, 50)).Holding(dot).Named("ReferralIcon");
        return button.Also(new ReferralHomeIcon(referrals, dot, button));
    }

    /// <summary>
    /// Two tiles of 228 and the gap of 24 make up the 480 of HomeIcons, so these numbers must
    /// change together.
    /// </summary>
    private static Button Tile(Sprite picture, Element caption) =>
        Theme.Button(Tone.Dim, Theme.Icon(picture, 100).At(Anchor.Top, 0, -6), caption.At(Anchor.Bottom, 0, 10)).Sized(228, 180);
}
