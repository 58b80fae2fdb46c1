/*
 * Builds markup from interpolated strings: one that is passed to Of becomes calls on Template,
 * where the type of each value picks the overload that adds it, and Of wraps the finished text.
 */
using System.Net;
using System.Runtime.CompilerServices;
using System.Text;

namespace Trivo.LocalServer.Platform;

/// <summary>Markup. It is made only from an interpolated string, in which every value that is not itself markup is escaped.</summary>
internal sealed class Html
{
    public static readonly Html Empty = new("");

    private readonly string markup;

    private Html(string markup) => this.markup = markup;

    public static Html Of(Template template) => new(template.ToString());

    public override string ToString() => markup;

    [InterpolatedStringHandler]
    internal readonly struct Template(int literalLength, int formattedCount)
    {
        private readonly StringBuilder text = new(literalLength + 16 * formattedCount);

        public void AppendLiteral(string literal) => text.Append(literal);

        /// <summary>
        /// Added as it stands: its values were escaped when it was made, and a second pass would
        /// show the tags as text.
        /// </summary>
        public void AppendFormatted(Html html) => text.Append(html.markup);

        public void AppendFormatted(IEnumerable<Html> parts) => text.AppendJoin('\n', parts);

        /// <summary>
        /// Quotes are escaped too, so a value may stand inside a quoted attribute; null adds
        /// nothing.
        /// </summary>
        public void AppendFormatted(string? value) => text.Append(WebUtility.HtmlEncode(value));

        public void AppendFormatted(long number, string? format = null) => text.Append(number.ToString(format));

        public override string ToString() => text.ToString();
    }
}
