/*
 * Builds the pages of the rules dialog, which InfoViews picks from and puts in order. Some pages
 * are fixed text and pictures; those for categories, star scores and line scores create empty
 * labels and attach a component that fills them from the current game. The private helpers below
 * draw the parts that pages share, such as a row with a score, a sample card and a small crowned
 * board.
 */
using GamePlay.BingoGamePlay.PowerUp.NewPowerUps;
using Trivo.Game.Wiring;

namespace GamePlay.BingoGamePlay;

internal static class InfoPages
{
    private const float RowWidth = Theme.DialogContentWidth;

    public static Element Page(Element picture, string heading, string text) =>
        Stack(44, picture, Theme.Heading(heading), Theme.Paragraph(text));

    public static Element Basics() => Page(
        Theme.Icon(Art.Bingo, 420), "یک کارت انتخاب کن",
        "هر نوبت ستون‌ها می‌چرخند. به سوال یکی از کارت‌ها جواب بده؛ جواب درست، آن کارت را تاج‌دار می‌کند.");

    /// <summary>
    /// Lays out an empty title and grid. InfoDialogCategoryPage fills both when it wakes, calling
    /// the factory once per category, so the cards and the total moves must be known by then.
    /// </summary>
    public static Element Categories(SharedAssets assets, BingoAssets bingo)
    {
        var title = Theme.Paragraph().InSize(52).Rich();
        var grid = Grid(2, new Vector2(400, 130), new Vector2(20));
        return Stack(40, title, grid, Theme.Body("هر جواب درست، یک تاج روی کارت می‌گذارد.").Colored(Theme.SoftInk))
            .With(new InfoDialogCategoryPage(
                () => CategoryItem(assets.Player.Categories), grid.Node, title, bingo.Cards, bingo.TotalMoves));
    }

    public static Element StarScores(SharedAssets assets)
    {
        // Made into an array because the labels laid out must be the very ones filled later; a
        // lazy query would create new labels on each pass. There are three, and the game must
        // supply as many star scores or the fill throws.
        Label[] scores = [.. Enumerable.Range(0, 3).Select(_ => Theme.Heading())];
        var (third, sum) = (Theme.Heading(), Theme.Heading().Colored(Tone.Green.Lip));
        // The index starts at 0 and the stars at 1, so the first score stands beside one star and
        // the last beside three.
        var rows = scores.Select((score, index) => Line(Stars(index + 1), score, 112));
        return Stack(
                30, Theme.Heading("ستاره‌ی بیشتر، امتیاز بیشتر"), Stack(14, rows),
                Theme.Body("خانه‌های ضریب‌دار امتیاز را چند برابر می‌کنند."),
                Row(50, MultipliedCard(assets, 280), Stack(16, third, sum)).Padded(0, 16))
            .With(new InfoDialogScorePage(assets.Play.Game, scores, third, sum));
    }

    public static Element Multiplier(SharedAssets assets) => Page(
        MultipliedCard(assets, 380), "ستاره‌ی بیشتر، امتیاز بیشتر",
        "سوال‌های سخت‌تر امتیاز بیشتری دارند و خانه‌های ضریب‌دار امتیاز کارت را چند برابر می‌کنند.");

    public static Element Lines() => Page(
        Row(40, Pattern(1, 120), Pattern(3, 120)), "سه تاج در یک خط: بینگو!",
        "ردیف‌ها و قطرها بینگو حساب می‌شوند، ستون‌ها نه. چند بینگو با هم امتیاز خیلی بیشتری دارد.");

    public static Element LineScores(SharedAssets assets)
    {
        // One label for each line that the calculator knows, as that many bingos could be made at
        // once. The game's list of bingo scores must have the same length, or filling the page
        // throws.
        Label[] scores = [.. BingoCalculator.LineRows.Select(_ => Theme.Heading().InSize(46))];
        var rows = scores.Select((score, index) => Line(Theme.Body($"{index + 1} بینگو").InSize(46), score, 92));
        // The numbers are indexes into BingoCalculator.LineRows, so reordering that table changes
        // which lines are pictured here.
        var patterns = Row(26, Pattern(1, 78), Pattern(3, 78), Pattern(4, 78));
        return Stack(30, Theme.Heading("سه تاج در یک ردیف یا قطر: بینگو!"), patterns, Stack(14, rows))
            .With(new InfoDialogBingoScoreList(assets.Play.Game, scores));
    }

    public static Element PowerUps()
    {
        // PowerUpTexts.Persian has no entry for moving a column, so one is put in front here. The
        // centre column's kind only picks the glyph; the text speaks of columns in general.
        var drop = new PowerUpTextItem(PowerUpTypeDto.CenterColumnDown, "حرکت ستون", "ستون را یک خانه پایین می‌آورد.");
        return PowerUps(PowerUpTexts.Persian.Items.Prepend(drop));
    }

    /// <summary>
    /// Takes the items from the caller, so a page can list another set of power-ups in the same
    /// layout.
    /// </summary>
    public static Element PowerUps(IEnumerable<PowerUpTextItem> items) =>
        Stack(16, Theme.Heading("کمک‌ها"), Stack(10, items.Select(PowerUpLine)));

    private static Element PowerUpLine(PowerUpTextItem item) => Theme.Well(28).Sized(RowWidth, 88).Holding(
        new Image(new Slab(Tone.Violet, 22, Lip: 6)).Sized(76).At(Anchor.Right, -8)
            .Holding(Theme.Icon(PowerUpViews.Glyph(item.PowerUpType), 46).At(0, 3)),
        Theme.Heading(item.Title).InSize(38).At(Anchor.Right, -102),
        Theme.Caption(item.Description).At(Anchor.Right, -330));

    /// <summary>
    /// Starts with no icon, an empty name and a blank count; Set on the returned item fills them
    /// in. The category presenter is attached to the plate first, because the item needs it to pass
    /// the category on.
    /// </summary>
    private static InfoDialogCategoryItem CategoryItem(CategoryList categories)
    {
        var (icon, name, count) = (Theme.Icon(null, 70), Theme.Outlined("", size: 46).NoWiderThan(190), Theme.Number());
        var plate = Theme.Slab(Tone.Violet, 36).Holding(
            icon.At(Anchor.Right, -24, 6), name.At(Anchor.Right, -110, 6), Theme.Pill(72, 72).At(Anchor.Left, 20, 6).Holding(count));
        return plate.With(new InfoDialogCategoryItem(plate.With(new CategoryPresenter(categories, plate, name, icon)), count));
    }

    /// <summary>
    /// The subject stands on the right and its score on the left, in reading order for Persian.
    /// </summary>
    private static Element Line(Element subject, Label score, float height) =>
        Theme.Well(30).Sized(RowWidth, height).Holding(subject.At(Anchor.Right, -40), score.At(Anchor.Left, 40));

    private static DifficultyIndicator Stars(int count)
    {
        var stars = CardViews.Stars(76);
        stars.SetDifficulty(count);
        return stars;
    }

    /// <summary>
    /// Three stars and an X5 badge illustrate the sum that InfoDialogScorePage writes as the third
    /// score × 5, so the badge, the stars and that factor have to change together.
    /// </summary>
    private static Element MultipliedCard(SharedAssets assets, float side) =>
        CardViews.Sample(assets.Player.Categories, categoryId: 4, difficulty: 3, side)
            .Holding(ScoreViews.Modifier("X5").On(Anchor.TopLeft, 50, -10));

    /// <summary>A small board with one line crowned.</summary>
    private static Element Pattern(int line, float cell)
    {
        // A line holds one row number per column, and a cell is crowned when its row is the one
        // named for its column. A line of 0, 1, 2 would crown a diagonal and 1, 1, 1 the middle
        // row; a vertical line cannot be written this way.
        var cells =
            from row in Enumerable.Range(0, GameBoard.Size)
            from column in Enumerable.Range(0, GameBoard.Size)
            let isCrowned = BingoCalculator.LineRows[line][column] == row
            select new Image(new Slab(isCrowned ? Tone.Cream : Tone.Dim, cell * 0.2f, Lip: 5))
                .Holding(isCrowned ? [Theme.Icon(ResourceArt.Crown, cell * 0.76f).At(0, 2)] : []);
        // Each cell is drawn 6 smaller than its pitch to leave the gap. With a cell of 120, three
        // of 114 and two gaps of 6 take 354 of the 380 wide box, which leaves 13 on either side.
        return new Image(new Box(Theme.SkyEdge, cell * 0.34f, Tone.Gold.Bottom, 6)).Sized(cell * 3 + 20)
            .Holding(Grid(GameBoard.Size, new Vector2(cell - 6), new Vector2(6), cells));
    }
}
