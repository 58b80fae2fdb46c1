using Trivo.Engine.Content;

namespace Trivo.Game.Menu;

/// <summary>The layers of a chest, all drawn in one box, and the colour of the light inside it.</summary>
public sealed record ChestLook(Sprite Base, Sprite Lid, Sprite? OpenLid, SKColor Glow)
{
    private static readonly ChestLook GiftBox = new(Art.BoxBase, Art.BoxLid, OpenLid: null, Tone.Gold.Top);

    /// <summary>A chest whose package is missing or broken comes as a gift box, so that it can still be opened.</summary>
    public static async Task<ChestLook> Load(string key)
    {
        if (await AddressableHelper.LoadAsync<Package>(key) is not { } package)
            return GiftBox;
        try
        {
            var parts = package.Describe<Description>();
            var glow = SKColor.TryParse(parts.Glow, out var color) ? color : GiftBox.Glow;
            return new ChestLook(package.GetPicture(parts.Base), package.GetPicture(parts.Lid), package.GetPicture(parts.OpenLid), glow);
        }
        catch (ContentException error)
        {
            Log.Error(error.Message);
            return GiftBox;
        }
    }

    private sealed record Description(string Base, string Lid, string OpenLid, string Glow);
}
