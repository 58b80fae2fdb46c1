/*
 * Supplies the elements from which a web page is drawn, in the game's own theme. Page assembles
 * the whole: a ribboned card inside a scroll view over a backdrop, with the navigation at the
 * card's corner. The other methods make single parts no wider than the dialog, and the kind text
 * picks a variant, with a plain default for unknown kinds.
 */
using Trivo.Engine.Web;

namespace VelnoraSDK;

/// <summary>Dresses web pages like the game's own dialogs.</summary>
public sealed class WebLook : IWebLook
{
    private const float Width = Theme.DialogContentWidth, UnitsPerPixel = 2;

    public Element Page(string title, IReadOnlyList<Element> navigation, IReadOnlyList<Element> content)
    {
        var card = Theme.Card(Theme.Ribbon(Tone.Violet, Theme.Outlined(title, Tone.Violet, 64)), Stack(30, content))
            .Holding(Row(16, navigation).On(Anchor.TopLeft, 50, -14));
        // The height read on the next line is only right once the layout has been worked out.
        card.Node.UpdateLayout();
        // On a stage 1920 high, a card of 1500 gives a sheet of 1920, which just fills the screen,
        // while a card of 2400 gives 2600 and scrolls.
        var sheet = Group(card.At(0, -30)).Sized(0, Math.Max(Stage.Height, card.Node.Height + 200));
        return Group(Theme.Backdrop(), new ScrollView(sheet).Fill());
    }

    public Element Failure(Action retry, Action close) => Page(
        "خطا",
        [Theme.CloseButton().OnClick(close)],
        [Theme.Icon(MascotArt.OwlSad, 300), Theme.Paragraph("صفحه باز نشد. اتصالت را بررسی کن."), Submit("تلاش مجدد", "").OnClick(retry)]);

    public Element Heading(string text) => Theme.Heading(text).NoWiderThan(Width);

    public Element Paragraph(string text, string kind) => kind switch
    {
        "good" => Notice(text, Tone.Green),
        "bad" => Notice(text, Tone.Red),
        _ => Theme.Paragraph(text),
    };

    public Element SmallPrint(string text) => Theme.Caption(text).InSize(36).Wrapping().NoWiderThan(Width);

    /// <summary>
    /// A picture 200 pixels wide becomes 400 units, and a larger one stops at the dialog's width.
    /// </summary>
    public Element Picture(Sprite picture, int width) => Theme.Icon(picture, Math.Min(width * UnitsPerPixel, Width));

    public Button Link(string text, string kind) => kind switch
    {
        "close" => Theme.CloseButton(),
        "quiet" => Theme.Tappable(Theme.Body(text).Colored(Tone.Blue.Lip).Sized(Width, 84).Named(text), dip: 0.05f),
        _ => Slab(text, kind, Tone.Blue),
    };

    public Button Submit(string text, string kind) => Slab(text, kind, Tone.Green);

    public TextField Field(string placeholder) => Theme.Field(placeholder, Width, 120).Named(placeholder);

    /// <summary>A hollow with its picture on the right, its button on the left and its lines between them.</summary>
    public Element ListItem(IReadOnlyList<Element> content)
    {
        const float Inset = 24, PictureRoom = 180, ButtonWidth = 270;
        // Only the first picture and the first button are placed, while all labels become lines.
        var picture = content.OfType<Image>().FirstOrDefault();
        var button = content.OfType<Button>().FirstOrDefault();
        var right = picture is null ? Inset : PictureRoom;
        // What is left for the lines: Width - 498 with picture and button (180 + 24 + 294), and
        // Width - 48 with neither.
        var room = Width - right - Inset - (button is null ? 0 : ButtonWidth + Inset);
        var lines = Stack(-8, content.OfType<Label>().Select(line => line.NoWiderThan(room).At(Anchor.Right))).At(Anchor.Right, -right);

        var well = Theme.Well().Sized(Width, 170).Holding(lines);
        // Half of the room kept for it, 90 units in from the right edge.
        if (picture is not null)
            well.Add(picture.On(Anchor.Right, -PictureRoom / 2));
        if (button is not null)
            well.Add(button.Sized(ButtonWidth, 112).Rounded(36).At(Anchor.Left, Inset));
        return well;
    }

    /// <summary>
    /// A pair is meant for two elements: each gets half the width less the gap of 30 and keeps its
    /// own height. Any other kind is stacked.
    /// </summary>
    public Element Division(string kind, IReadOnlyList<Element> content) =>
        kind == "pair" ? Row(30, content.Select(half => half.Sized((Width - 30) / 2, half.Node.SizeDelta.Y))) : Stack(30, content);

    /// <summary>
    /// "danger" and "prize" override the caller's usual tone, so they look the same on links and
    /// submit buttons.
    /// </summary>
    private static Button Slab(string text, string kind, Tone usual) =>
        Theme.Button(text, kind switch { "danger" => Tone.Red, "prize" => Tone.Gold, _ => usual }).Sized(600, 130);

    private static Image Notice(string text, Tone tone)
    {
        var label = Theme.Body(text).InSize(40).Colored(tone.Lip).Wrapping().NoWiderThan(Width - 60);
        // The height starts at 0 and is then fitted to the label plus 40, because wrapped text has
        // no height known beforehand.
        return new Image(new Box(tone.Top.WithAlpha(70), 36, tone.Bottom, 4)).Sized(Width, 0)
            .Holding(label).Also(new FitToChild(label.Node, new Vector2(0, 40)));
    }
}
