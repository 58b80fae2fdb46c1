namespace Trivo.Game.Ui;

/// <summary>The pieces every screen is made of. This half holds the colours, the type and the surfaces.</summary>
public static partial class Theme
{
    public const float Margin = 50;

    public static readonly SKColor Ink = 0xFF1B1140, SoftInk = 0xFF6E6294, SkyMiddle = 0xFF5B35C9, SkyEdge = 0xFF24145C;

    /// <summary>Quiet text on the sky or on a dim panel.</summary>
    public static readonly SKColor Mist = 0xFFCFC4F5;

    /// <summary>A hollow in a cream slab.</summary>
    public static readonly SKColor Sand = 0xFFF3E3C3;

    /// <summary>What lies over a dimmed screen.</summary>
    public static readonly SKColor Shade = 0xD00E0829;

    private static readonly Sky Sky = new();

    public static Label Title(string text, Tone? tone = null) => Outlined(text, tone, 92);

    /// <summary>White in an outline of the tone's lip: the type of buttons, ribbons and cards.</summary>
    public static Label Outlined(string text, Tone? tone = null, float size = 56) =>
        new(text, new TextStyle(size, SKColors.White, FontWeight.Black) { OutlineColor = tone?.Lip ?? Ink, OutlineWidth = size * 0.09f });

    public static Label Question(string text = "") => new(text, new TextStyle(72, Ink) { Wraps = true });

    /// <summary>A line that stands out on cream.</summary>
    public static Label Heading(string text = "") => new(text, new TextStyle(52, Ink, FontWeight.Black));

    /// <summary>One line of ink, which shrinks when it is too long.</summary>
    public static Label Body(string text = "") => new(text, new TextStyle(42, Ink));

    /// <summary>Ink that wraps to the width of a dialog.</summary>
    public static Label Paragraph(string text = "") => Body(text).InSize(46).Wrapping().NoWiderThan(DialogContentWidth);

    public static Label Caption(string text = "") => new(text, new TextStyle(32, SoftInk));

    /// <summary>A white figure for counters and pills.</summary>
    public static Label Number(string text = "", float size = 44) => new(text, new TextStyle(size, SKColors.White, FontWeight.Black));

    /// <summary>Turns ink into the matching light colour, for the sky and dim panels.</summary>
    public static Label OnDark(this Label label) => label.Colored(label.Style.Color == SoftInk ? Mist : SKColors.White);

    public static Image Backdrop() => new Image(Sky).Fill().ReachingEdges();

    /// <summary>Darkens the screen and keeps the pointer from it.</summary>
    public static Image Dimmer() => new Image(new Box(Shade)).Fill().Blocking().ReachingEdges();

    /// <summary>The darker strip behind a screen's top or bottom bar.</summary>
    public static Image Band(Vector2 edge, float height) => new Image(new Box(Ink.WithAlpha(130))).Sized(0, height).At(edge).FillWidth();

    public static Image Slab(Tone tone, float radius = 44) => new(new Slab(tone, radius));

    /// <summary>A dark rounded ground for figures and short lines.</summary>
    public static Image Pill(float width, float height) => new Image(new Box(Ink.WithAlpha(215), height / 2)).Sized(width, height);

    /// <summary>A hollow in a cream slab, for lists and fields.</summary>
    public static Image Well(float radius = 36) => new(new Box(Sand, radius));

    public static Image Icon(Sprite? sprite, float size) => new Image(sprite).Sized(size);

    /// <summary>A coloured plate for a title, made to sit on the top edge of a slab.</summary>
    public static Image Ribbon(Tone tone, Label title, float width = 640, float height = 140) =>
        Slab(tone).Sized(width, height).Holding(title.Fill(30, 0, 30, Ui.Slab.LipHeight));

    /// <summary>A bar that fills from the right.</summary>
    public static Slider Bar(Tone tone, float width, float height)
    {
        var rim = MathF.Round(height * 0.1f);
        var fill = new Image(new Capsule(tone, height - 2 * rim)).Fill(rim);
        return new Image(new Box(Ink, height / 2)).Sized(width, height).Holding(fill).With(new Slider(fill));
    }

    public static Image Spinner(float size = 110) => Icon(Icons.Spinner, size).Turning(secondsPerTurn: 0.9f);

    /// <summary>Slowly turning sunbeams, to stand behind a prize.</summary>
    public static Image Rays(float size, SKColor? tint = null) =>
        Icon(EffectArt.Rays, size).Tinted(tint ?? SKColors.White.WithAlpha(110)).Turning(secondsPerTurn: 24);
}
