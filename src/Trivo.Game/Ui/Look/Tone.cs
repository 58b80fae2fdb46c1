namespace Trivo.Game.Ui;

/// <summary>The three colours of a slab.</summary>
public sealed record Tone(SKColor Top, SKColor Bottom, SKColor Lip)
{
    public static readonly Tone Green = new(0xFF6BE875, 0xFF22B94F, 0xFF12803A);
    public static readonly Tone Blue = new(0xFF5CC8FF, 0xFF2488F0, 0xFF155BB5);
    public static readonly Tone Red = new(0xFFFF7D86, 0xFFEE3B57, 0xFFA81E3C);
    public static readonly Tone Gold = new(0xFFFFD95A, 0xFFFFA91F, 0xFFC26F00);
    public static readonly Tone Violet = new(0xFFB58AFF, 0xFF7B4BEA, 0xFF4F2AAE);
    public static readonly Tone Teal = new(0xFF4FE6D2, 0xFF12B0B0, 0xFF087478);
    public static readonly Tone Pink = new(0xFFFF95CF, 0xFFEE4FA2, 0xFFA82A70);
    public static readonly Tone Cream = new(0xFFFFFFFF, 0xFFFFF1D6, 0xFFCDB68C);
    public static readonly Tone Dim = new(0xFF5946B0, 0xFF45339A, 0xFF2A1C6E);

    /// <summary>Only for the eighth category, which needs a colour of its own.</summary>
    public static readonly Tone Orange = new(0xFFFFAE6B, 0xFFF5712B, 0xFFAD4311);

    /// <summary>The gradient from top to bottom.</summary>
    public SKShader Shade(float height) =>
        SKShader.CreateLinearGradient(default, new SKPoint(0, height), [Top, Bottom], SKShaderTileMode.Clamp);
}
