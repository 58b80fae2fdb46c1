using Trivo.Game.Wiring;

namespace GamePlay.BingoGamePlay;

public static class CardViews
{
    public const float Side = 296;

    private const float Radius = 40;

    /// <param name="ground">A pill behind the stars, which would be lost on a golden card.</param>
    public static DifficultyIndicator Stars(float size, SKColor? ground = null)
    {
        Image[] stars = [.. Enumerable.Range(0, 3).Select(_ => Theme.Icon(Art.Star, size))];
        var row = Row(size * 0.06f, stars).Padded(size * 0.24f, size * 0.05f);
        if (ground is { } color)
            row.With(new Image(new Box(color, size * 0.55f)));
        return row.With(new DifficultyIndicator(stars));
    }

    /// <summary>The square face of an open card, at any size.</summary>
    /// <param name="nameSize">The category's type on a card of the full side; larger for a card that is shown scaled down.</param>
    public static QuestionCardPresenter Face(CategoryList categories, float side = Side, float nameSize = 48)
    {
        var unit = side / Side;
        var plate = new Image(new Slab(Tone.Violet, Radius * unit, Slab.LipHeight * MathF.Sqrt(unit))).Sized(side);
        var icon = Theme.Icon(null, 104 * unit).At(0, 70 * unit);
        var name = Theme.Outlined("", size: nameSize * unit).Sized(side * 0.92f, 80 * unit).At(0, -22 * unit);
        var stars = Stars(48 * unit, ground: Theme.Ink.WithAlpha(60)).At(0, -96 * unit);
        var category = plate.Holding(icon, name, stars).With(new CategoryPresenter(categories, plate, name, icon));
        return plate.With(new QuestionCardPresenter(category, stars));
    }

    /// <summary>A card that stands for no question, for the rules.</summary>
    public static QuestionCardPresenter Sample(CategoryList categories, long categoryId, int difficulty, float side)
    {
        var card = Face(categories, side);
        card.Set(categoryId, difficulty);
        return card;
    }

    /// <summary>The light behind a card that is held up.</summary>
    public static Image Halo() => Theme.Icon(EffectArt.Rays, Stage.Width).Tinted(Theme.Mist.WithAlpha(90));

    /// <summary>Only the body dips under the finger, which leaves the button's own node to whoever places the card.</summary>
    public static Button Pressable(Element body)
    {
        var button = new Button().Sized(Side).Holding(body);
        return button.Also(new ScaleDownButtonOnClick(button, body) { Amount = 0.06f });
    }

    public static QuestionCard Card(SharedAssets assets, BingoAssets bingo)
    {
        var (crown, cross) = (Theme.Icon(ResourceArt.Crown, 216).At(0, 8), Theme.Icon(Art.Cross, 160).At(0, 6));
        var correct = Plate(Tone.Cream).Holding(crown);
        var faces = new QuestionCardFaces(Face(assets.Player.Categories), correct, Plate(Tone.Dim).Holding(cross), Plate(Tone.Dim));
        faces.Show(faces.Question);

        var ring = new Image(new Box(SKColors.Empty, Radius + 10, Tone.Cream.Bottom, 7)).Sized(Side + 24).Faded(0);
        var body = Group(faces.Question, faces.Correct, faces.Wrong, faces.Empty, ring).Sized(Side);
        var animator = new Animator().OnTrigger("Show", Motions.PopIn(body, body)).OnTrigger("Hide", Motions.PopOut(body, body));
        // Lifted, so that the sparks fly over the neighbours and the frame.
        var sparkles = new ParticleEmitter(Bursts.Sparkles).InLayer(SortingLayer.Default, 1);
        var animation = new QuestionCardAnimation(body, animator, crown, correct, cross, sparkles) { BingoColor = Tone.Gold.Top };

        var button = Pressable(body).Holding(sparkles);
        return button.Also(animator, animation)
            .With(new QuestionCard(button, faces, ring, animation, bingo.SelectedCard, bingo.ReadyToAnswerStartPosition, assets.Ui.Toast));
    }

    private static Image Plate(Tone tone) => Theme.Slab(tone, Radius).Sized(Side);
}
