/*
 * Walks a parsed page's node tree and builds a widget for each element it knows, through the look
 * it is given. Build starts at the body; ContentOf and Widgets call each other down the tree, and
 * their results are joined into flat lists. Navigation and text fields are also gathered in two
 * lists that last as long as the builder, so one builder serves one Build. What a player types is
 * kept in the parsed inputs, from which Submit reads a form's values.
 */
using AngleSharp.Dom;
using AngleSharp.Html.Dom;
using Trivo.Engine.Widgets;
using Element = Trivo.Engine.Scenes.Element;

namespace Trivo.Engine.Web;

/// <summary>Turns a parsed page into widgets, one below the other. An element it does not know gives way to what it holds.</summary>
/// <param name="follow">Given the <c>href</c> of a link that was pressed.</param>
/// <param name="submit">Given a form that was sent, with its values.</param>
internal sealed class PageBuilder(
    WebPage page, IWebLook look, Action<string> follow, Action<IHtmlFormElement, List<KeyValuePair<string, string>>> submit)
{
    private const int MaxTextLength = 2000, MaxFieldLength = 200, DefaultPictureWidth = 100;

    private readonly List<Element> navigation = [];
    private readonly List<TextField> fields = [];

    /// <summary>
    /// The navigation list is passed while still empty, but ContentOf fills it before Page is
    /// called.
    /// </summary>
    public Element Build() => look.Page(page.Document.Title ?? "", navigation, ContentOf(page.Document.Body));

    /// <summary>Runs of white space count as one blank, as in a browser.</summary>
    private static string TextOf(INode node)
    {
        var text = string.Join(' ', node.TextContent.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        return text[..Math.Min(text.Length, MaxTextLength)];
    }

    private List<Element> ContentOf(INode? parent) => [.. parent?.ChildNodes.SelectMany(Widgets) ?? []];

    private IEnumerable<Element> Widgets(INode node)
    {
        // Bare text becomes a paragraph unless it is blank; comments and elements that are not
        // HTML, such as inline SVG, yield nothing.
        if (node is not IHtmlElement element)
            return node is IText && TextOf(node) is { Length: > 0 } text ? [look.Paragraph(text, "")] : [];

        var kind = element.ClassName ?? "";
        // The first matching arm wins, so hidden elements must come first. A paragraph that holds
        // a link falls through to its children, or the link would be flattened into text.
        return element switch
        {
            { LocalName: "script" or "style" or "template" } or { IsHidden: true } or IHtmlInputElement { Type: "hidden" } => [],
            { LocalName: "nav" } => Navigation(element),
            { LocalName: "small" } => [look.SmallPrint(TextOf(element))],
            IHtmlHeadingElement => [look.Heading(TextOf(element))],
            IHtmlParagraphElement when element.QuerySelector("a") is null => [look.Paragraph(TextOf(element), kind)],
            IHtmlImageElement image => Picture(image),
            IHtmlAnchorElement when element.GetAttribute("href") is { } href =>
                [look.Link(TextOf(element), kind).OnClick(() => follow(href))],
            IHtmlButtonElement { Form: { } form } button => [look.Submit(TextOf(button), kind).OnClick(() => Submit(form, button))],
            IHtmlInputElement input => [Field(input)],
            IHtmlListItemElement => [look.ListItem(ContentOf(element))],
            IHtmlDivElement => [look.Division(kind, ContentOf(element))],
            _ => ContentOf(element),
        };
    }

    private Element[] Navigation(IElement nav)
    {
        navigation.AddRange(ContentOf(nav));
        return [];
    }

    private Element[] Picture(IHtmlImageElement image) => page.Pictures.TryGetValue(image.GetAttribute("src") ?? "", out var picture)
        ? [look.Picture(picture, image.DisplayWidth > 0 ? image.DisplayWidth : DefaultPictureWidth)]
        : [];

    private TextField Field(IHtmlInputElement input)
    {
        var field = look.Field(input.Placeholder ?? "");
        field.IsSecret = input.Type == "password";
        // A maxlength of 8 is kept, while 0 or 500 gives 200.
        field.CharacterLimit = input.MaxLength is > 0 and < MaxFieldLength ? input.MaxLength : MaxFieldLength;
        field.Text = input.Value[..Math.Min(input.Value.Length, field.CharacterLimit)];
        field.TextChanged.Subscribe(text => input.Value = text);
        // The list is read when Tab is pressed, so fields added later count; after the last of
        // three, (2 + 1) % 3 leads back to the first.
        field.TabPressed.Subscribe(() => fields[(fields.IndexOf(field) + 1) % fields.Count].Focus());
        field.EnterPressed.Subscribe(() =>
        {
            // Enter acts as the form's first button, but not while the page is barred from input
            // during a load.
            if (field.Node.IsInteractableInScene && input.Form?.QuerySelector<IHtmlButtonElement>("button") is { } button)
                Submit(input.Form, button);
        });
        fields.Add(field);
        return field;
    }

    /// <summary>
    /// Hidden inputs have no widget but are sent too. The pressed button goes last, and whatever
    /// has no name is left out.
    /// </summary>
    private void Submit(IHtmlFormElement form, IHtmlButtonElement button) => submit(form,
    [
        .. form.Elements.OfType<IHtmlInputElement>().Select(input => (input.Name, input.Value)).Append((button.Name, button.Value))
            .Where(field => !string.IsNullOrEmpty(field.Name))
            .Select(field => KeyValuePair.Create(field.Name!, field.Value)),
    ]);
}
