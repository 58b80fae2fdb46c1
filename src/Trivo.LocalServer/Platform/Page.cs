using Microsoft.AspNetCore.Http;

namespace Trivo.LocalServer.Platform;

/// <summary>One web page. The game's web view dresses it by its class names; the style sheet is for browsers.</summary>
/// <param name="Message">What the page tells the game as soon as it is shown.</param>
internal sealed record Page(string Title, Html Body, string? Message = null)
{
    /// <summary>A link of this scheme is a message to the game.</summary>
    public const string ToGame = "app:";

    private const string Style = """
        body { margin: 0; padding: 3em 1em; background: #24145C; color: #1B1140; font: 18px/1.9 Vazirmatn, Tahoma, sans-serif; }
        main { max-width: 34em; margin: auto; padding: 1em 2em 2em; border-radius: 32px; background: #FFF8EA; box-shadow: 0 8px #CDB68C; }
        h1 { color: #4F2AAE; text-align: center; } h2 { margin-bottom: 0; font-size: 1.15em; } p { margin-top: .3em; }
        img { display: block; margin: 1em auto 0; } a { color: #155BB5; }
        """;

    public static Html Picture(string name, int width) => Html.Of($"""<img src="/platform/pictures/{name}.svg" width="{width}" alt="">""");

    public Task Send(HttpContext http, int status = StatusCodes.Status200OK)
    {
        var message = Message is null ? Html.Empty : Html.Of($"""<meta http-equiv="refresh" content="0;url={ToGame}{Message}">""");
        var document = Html.Of($"""
            <!DOCTYPE html>
            <html lang="fa" dir="rtl">
            <head><meta charset="utf-8"><meta name="viewport" content="width=device-width">{message}
            <title>{Title}</title><style>{Style}</style></head>
            <body><main>{Body}</main></body>
            </html>
            """);

        http.Response.StatusCode = status;
        http.Response.ContentType = "text/html; charset=utf-8";

        // Addresses and pages carry the player's token.
        http.Response.Headers.CacheControl = "no-store";
        http.Response.Headers["Referrer-Policy"] = "no-referrer";
        return http.Response.WriteAsync(document.ToString());
    }
}
