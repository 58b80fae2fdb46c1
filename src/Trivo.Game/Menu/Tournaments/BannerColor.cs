/*
 * On enable, gives the images listed for the selected colour their sprites and the title its text
 * colour. A colour without an entry leaves the image or title as it was, and where several entries
 * match one target, the last wins.
 */
namespace Trivo.Game.Menu;

/// <summary>Recolours a banner that was drawn once for several colours.</summary>
public sealed class BannerColor(
    BannerColor.Color selectedColor, IReadOnlyList<BannerColor.ColorImageSpriteMap> colorImageSpriteMaps,
    IReadOnlyList<BannerColor.ColorTextMap> colorTextMaps, Label titleText) : Component
{
    public enum Color { Violet, Blue, Red, Yellow }

    protected override void OnEnable()
    {
        foreach (var map in colorImageSpriteMaps.Where(map => map.Color == selectedColor))
            map.Image.Sprite = map.Sprite;
        foreach (var map in colorTextMaps.Where(map => map.Color == selectedColor))
            titleText.Colored(map.ActualColor);
    }

    public sealed record ColorImageSpriteMap(Color Color, Image Image, Sprite Sprite);

    public sealed record ColorTextMap(Color Color, SKColor ActualColor);
}
