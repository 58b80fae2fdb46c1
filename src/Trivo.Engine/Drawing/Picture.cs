using System.Collections.Concurrent;
using Svg;
using Svg.Skia;

namespace Trivo.Engine.Drawing;

/// <summary>An SVG picture, parsed when it is first needed.</summary>
public sealed record Picture : Sprite
{
    private static readonly ConcurrentDictionary<string, Picture> Assets = new();
    private static readonly Lock Parsing = new();

    private readonly Lazy<(SKSvg Svg, Vector2 Size)> parsed;

    private Picture(string name, Func<byte[]> read)
    {
        Name = name;
        parsed = new(() => Parse(name, read()));
    }

    public string Name { get; }

    public override Vector2 NaturalSize => parsed.Value.Size;

    private SKPicture Drawing => parsed.Value.Svg.Picture!;

    /// <summary>A picture of <c>assets/pictures</c>, by its path without the extension.</summary>
    public static Picture Asset(string name) =>
        Assets.GetOrAdd(name, _ => new Picture(name, () => File.ReadAllBytes(AssetFiles.PathOf($"pictures/{name}.svg"))));

    /// <summary>Parses all of <c>assets/pictures</c> in the background, so that no frame has to.</summary>
    public static Task PreloadAssets() => Task.Run(() =>
    {
        var folder = AssetFiles.PathOf("pictures");
        foreach (var file in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories))
            _ = Asset(Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/')).Drawing;
    });

    /// <summary>A picture from outside, parsed at once so that a bad one fails here and not in mid-frame.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a picture.</exception>
    public static Picture FromSvg(string name, byte[] bytes)
    {
        var picture = new Picture(name, () => bytes);
        _ = picture.Drawing;
        return picture;
    }

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        canvas.Scale(size.Width / NaturalSize.X, size.Height / NaturalSize.Y);
        canvas.DrawPicture(Drawing);
    }

    public override string ToString() => Name;

    private static (SKSvg, Vector2) Parse(string name, byte[] bytes)
    {
        var svg = new SKSvg();
        try
        {
            lock (Parsing)
            {
                // A downloaded picture is data: it may not reach for files or addresses.
                SvgDocument.ResolveExternalXmlEntites = SvgDocument.ResolveExternalImages = ExternalType.None;
                SvgDocument.ResolveExternalElements = ExternalType.None;
                svg.Load(new MemoryStream(bytes));
            }
        }
        catch (Exception exception)
        {
            throw new InvalidDataException($"The picture {name} cannot be read.", exception);
        }

        return svg.Picture is { CullRect: { Width: > 0, Height: > 0 } bounds }
            ? (svg, new Vector2(bounds.Width, bounds.Height))
            : throw new InvalidDataException($"The picture {name} is empty.");
    }
}
