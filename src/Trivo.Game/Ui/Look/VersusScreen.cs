namespace Trivo.Game.Ui;

/// <summary>The full-screen face-off that leads into a game: the player on the right, whoever they are up against on the left.</summary>
public sealed class VersusScreen
{
    public VersusScreen(BoundViews views, string opponentRole)
    {
        (Player, Opponent) = (new VersusCard(views, "شما", Tone.Blue), new VersusCard(views, opponentRole, Tone.Red));
        // No wider than the canvas, so that they fade out before its edge and do not end in a line beside a wide window's sky.
        Content = Group(
            Theme.Icon(EffectArt.Rays, Stage.Width).Tinted(SKColors.White.WithAlpha(76)), Theme.Ribbon(Tone.Gold, Title, 780, 170).At(0, 560),
            Player.Root.At(274, 0), Opponent.Root.At(-274, 0), Theme.Icon(Art.Versus, 230).At(0, 70).Pulsing(0.1f));
        Root = Theme.Backdrop().Blocking().InLayer(SortingLayer.Overlay).Holding(Content);
        Animation = Motions.Popping(Root, Content);
    }

    public Element Root { get; }
    public Node Content { get; }
    public DialogAnimation Animation { get; }
    public Label Title { get; } = Theme.Outlined("", Tone.Gold, 76);
    public VersusCard Player { get; }
    public VersusCard Opponent { get; }
}

public sealed class VersusCard
{
    public VersusCard(BoundViews views, string role, Tone tone)
    {
        (Avatar, Name) = (views.Avatar(250), Theme.Outlined("", tone, 54).Sized(390, 80));
        Points = Theme.Pill(330, 96).Holding(Row(14, Theme.Icon(Art.Star, 64), Score));
        Root = Theme.Slab(tone, 64).Sized(440, 640)
            .Holding(Avatar.At(0, 72), Theme.Outlined(role, tone, 46).At(0, 255), Name.At(0, -115), Points.At(0, -225));
    }

    public Element Root { get; }
    public AvatarPresenter Avatar { get; }
    public Label Name { get; }
    public Label Score { get; } = Theme.Number(size: 60);
    public Element Points { get; }
}
