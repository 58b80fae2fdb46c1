namespace Trivo.Game.Menu;

public enum TournamentColor { Red, Green, Blue, Violet, Yellow, GreenPvp }

/// <summary>The pieces that a banner of one colour is made of.</summary>
public sealed record TournamentColorData(TournamentColor TournamentColor, Tone Tone)
{
    public SKColor Color => Tone.Lip;
    public Sprite TextHolderSprite => new Box(Theme.Ink.WithAlpha(140), 40);
    public Sprite LeaderboardBgPatternSprite => EffectArt.Rays;
    public Sprite LeaderboardBgBottomSprite => new Slab(Tone, 64);
}

/// <summary>The colour themes that a tournament's package can choose from.</summary>
public sealed class TournamentGeneratorData(params IReadOnlyList<TournamentColorData> tournamentColorData)
{
    public static readonly TournamentGeneratorData Standard = new(
        new(TournamentColor.Red, Tone.Red),
        new(TournamentColor.Green, Tone.Green),
        new(TournamentColor.Blue, Tone.Blue),
        new(TournamentColor.Violet, Tone.Violet),
        new(TournamentColor.Yellow, Tone.Gold),
        new(TournamentColor.GreenPvp, Tone.Teal));

    /// <summary>A colour without a theme gets a plain one.</summary>
    public TournamentColorData GetTournamentColorData(TournamentColor tournamentColor) =>
        Find(tournamentColor) ?? new(tournamentColor, Tone.Dim);

    public bool IsColorAvailable(TournamentColor tournamentColor) => Find(tournamentColor) is not null;

    private TournamentColorData? Find(TournamentColor color) => tournamentColorData.FirstOrDefault(data => data.TournamentColor == color);
}
