namespace Trivo.Game.Menu;

public static class HomeView
{
    /// <summary>The carousel under a row of two places, each 480 by 180.</summary>
    public static Node Build(Element crownChest, Element platformIcons, Element carousel) => Group(
        carousel.Fill(0, 270, 0, 0),
        crownChest.At(Anchor.TopRight, -Theme.Margin, -56),
        platformIcons.At(Anchor.TopLeft, Theme.Margin, -56));
}
