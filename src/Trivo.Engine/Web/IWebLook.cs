using Trivo.Engine.Widgets;

namespace Trivo.Engine.Web;

/// <summary>How the pieces of a page look. Pages have no style sheets: a <c>kind</c> is the element's class name, or empty.</summary>
public interface IWebLook
{
    /// <summary>A whole page, as large as the stage.</summary>
    /// <param name="navigation">What the page's <c>nav</c> holds.</param>
    Element Page(string title, IReadOnlyList<Element> navigation, IReadOnlyList<Element> content);

    /// <summary>What is shown in place of a page that could not be loaded.</summary>
    Element Failure(Action retry, Action close);

    Element Heading(string text);

    Element Paragraph(string text, string kind);

    Element SmallPrint(string text);

    /// <param name="width">As the page gives it, in its own pixels.</param>
    Element Picture(Sprite picture, int width);

    Button Link(string text, string kind);

    /// <summary>The button that sends a form.</summary>
    Button Submit(string text, string kind);

    TextField Field(string placeholder);

    Element ListItem(IReadOnlyList<Element> content);

    Element Division(string kind, IReadOnlyList<Element> content);
}
