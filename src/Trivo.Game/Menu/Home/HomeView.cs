namespace Trivo.Game.Menu;

public static class HomeView
{
    /// <summary>The carousel under a row of two places, each 480 by 180.</summary>
    /// <param name="platformCoin">Where the right one of the platform's two icons stands.</param>
    public static Node Build(Element crownChest, Element platformIcons, Element carousel, out Node platformCoin)
    {
        platformCoin = new Node().Sized(228, 180).At(Anchor.Right);
        return Group(
            carousel.Fill(0, 270, 0, 0),
            Group(platformIcons, platformCoin).Sized(480, 180).At(Anchor.TopLeft, Theme.Margin, -56),
            crownChest.At(Anchor.TopRight, -Theme.Margin, -56));
    }
}
