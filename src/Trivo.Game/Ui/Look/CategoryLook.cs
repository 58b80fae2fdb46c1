/*
 * Maps a category's number to its look, with one shared fallback for numbers not in the table.
 */
namespace Trivo.Game.Ui;

/// <summary>A category's colour and icon.</summary>
public sealed record CategoryLook(Tone Tone, Sprite Icon)
{
    private static readonly CategoryLook Unknown = Look(Tone.Violet, "default");

    private static readonly Dictionary<long, CategoryLook> Known = new()
    {
        [1] = Look(Tone.Teal, "geography"),
        [2] = Look(Tone.Red, "history"),
        [3] = Look(Tone.Violet, "literature"),
        [4] = Look(Tone.Blue, "science"),
        [5] = Look(Tone.Pink, "art"),
        [6] = Look(Tone.Orange, "sport"),
        [7] = Look(Tone.Green, "nature"),
        [8] = Look(Tone.Gold, "technology"),
    };

    /// <summary>
    /// Id 4 gives blue with the science icon; 0 or 9 gives Unknown, whose violet is also
    /// literature's, so colour alone does not tell them apart.
    /// </summary>
    public static CategoryLook Of(long categoryId) => Known.GetValueOrDefault(categoryId, Unknown);

    private static CategoryLook Look(Tone tone, string picture) => new(tone, Picture.Asset($"categories/{picture}"));
}
