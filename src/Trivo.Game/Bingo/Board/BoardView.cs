/*
 * Builds the node tree of the bingo board and attaches the GameBoard that runs it. Build makes one
 * Reel per scrolling flag, sets them in the cabinet, lays the score modifiers over them and adds
 * the power-up buttons. Reel joins a Column, which holds the cards, to the ColumnAnimation that
 * moves them. Reels, drop buttons and modifiers take their places from Cell, so a changed pitch
 * moves them together.
 */
using GamePlay.BingoGamePlay.PowerUp;
using GamePlay.BingoGamePlay.PowerUp.NewPowerUps;
using Trivo.Game.Wiring;

namespace GamePlay.BingoGamePlay;

public static class BoardView
{
    public const float ColumnPitch = 314, Rim = 24;

    private const float RowPitch = 320, FrameY = -20;

    /// <summary>
    /// Tall enough for three rows and a glimpse of the next: half the height is 530, the outer row
    /// ends at 320 + 148 = 468, and the card beyond begins at 640 - 148 = 492, so 38 of it show.
    /// </summary>
    private static readonly Vector2 Window = new(972, 1060);

    public static GameBoard Build(SharedAssets assets, BingoAssets bingo)
    {
        Column[] columns = [.. bingo.AreColumnsScrolling.Select((isScrolling, x) => Reel(assets, bingo, isScrolling).At(Cell(x, 1).X, 0))];
        // Adding x to LeftColumnDown gives the drop for column x, so the enum must keep the column
        // drops consecutive, from left to right.
        DropColumnButton[] drops =
        [
            .. Enumerable.Range(0, GameBoard.Size)
                .Select(x => PowerUpViews.Drop(assets, bingo, PowerUpTypeDto.LeftColumnDown + x).At(Cell(x, 1).X, -668)),
        ];
        var shuffle = PowerUpViews.Shuffle(assets, bingo).At(0, -858);
        var buy = PowerUpViews.Buy(bingo, PowerUpTypeDto.Shuffle).At(-310, -858);

        // The machine holds the modifiers, so they share its offset of -20 and stay on the cards.
        return Group([Machine(columns).Holding(Modifiers(bingo.Modifiers)).At(0, FrameY), .. drops, shuffle, buy]).Fill()
            .With(new GameBoard(columns, bingo.Cards, [shuffle], drops, bingo.IsPowerUpRequestPending, assets.Ui.Toast));
    }

    /// <summary>A dark window in a golden frame.</summary>
    public static Node Cabinet(Vector2 window, params IEnumerable<Element> inside) => Group(
    [
        new Image(new Box(Theme.SkyEdge, 44)).Sized(window.X + Rim, window.Y + Rim),
        .. inside,
        new Image(new Frame(Tone.Gold, 68, Rim)).Sized(window.X + 2 * Rim, window.Y + 2 * Rim + Slab.LipHeight).At(0, -Slab.LipHeight / 2),
    ]);

    /// <summary>
    /// The middle cell (1, 1) is the origin and y grows upwards: column 0, row 0 is the top left at
    /// (-314, 320), and row 2 lies at -320.
    /// </summary>
    private static Vector2 Cell(int column, int row) => new((column - 1) * ColumnPitch, (1 - row) * RowPitch);

    private static Node Machine(IEnumerable<Column> columns) =>
        Cabinet(Window, Group([.. columns, Shade(Anchor.Top), Shade(Anchor.Bottom).Rotated(180)]).Sized(Window.X, Window.Y).Clipping());

    /// <summary>Darkens the neighbours that peek in, and keeps the pointer from them.</summary>
    private static Image Shade(Vector2 edge) => new Image(new Fade(Theme.SkyEdge.WithAlpha(235), Theme.SkyEdge.WithAlpha(70)))
        .Sized(Window.X, Window.Y / 2 - 2 * RowPitch + CardViews.Side / 2 + 2).At(edge).Blocking();

    private static Column Reel(SharedAssets assets, BingoAssets bingo, BoolVariable isScrolling)
    {
        var cards = new Node("Cards");
        // The distance must equal RowPitch, or the cards would stop beside their rows. A step
        // lasts 0.3 s and the next starts after 0.15 s, so two overlap in mid-run.
        var animation = new ColumnAnimation(isScrolling)
        {
            DistanceBetweenItems = RowPitch,
            ScrollToTargetSpeed = 0.3f,
            ScrollToTargetDelay = 0.15f,
        };
        // The jolt moves the container and not the cards, whose own heights belong to the
        // animation. Old tweens are killed first, so that two jolts do not mix.
        var jolt = new ExecuteOnEvent(animation.Stopped, () =>
        {
            cards.KillTweens();
            cards.Sequence(cards.MoveTo(new Vector2(0, -20), 0.06f), cards.MoveTo(Vector2.Zero, 0.16f).Eased(Ease.OutBack));
        });
        return Group(cards).Also(animation, jolt).With(new Column(() => CardViews.Card(assets, bingo), cards, bingo.Cards, animation));
    }

    private static ScoreModifiersVisualizer Modifiers(ScoreModifiersInBoard modifiers)
    {
        // Each modifier sits at the upper left of its card, for the top left cell at (-314 - 90,
        // 320 + 142) = (-404, 462), and starts out invisible.
        ScoreModifierPlacement[] placements =
        [
            .. from column in Enumerable.Range(0, GameBoard.Size)
               from row in Enumerable.Range(0, GameBoard.Size)
               let corner = Cell(column, row) + new Vector2(-90, 142)
               select new ScoreModifierPlacement(ScoreViews.Modifier().At(corner.X, corner.Y).Faded(0), column, row),
        ];
        return Group(placements.Select(placement => placement.ScoreModifier)).With(new ScoreModifiersVisualizer(modifiers, placements));
    }
}
