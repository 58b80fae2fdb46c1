namespace VelnoraSDK;

/// <summary>The screen's unsafe margins, in whole percent of its height.</summary>
public readonly record struct Notch(int TopNotch, int BottomNotch)
{
    /// <summary>Nothing covers the edges of a window.</summary>
    public static Notch OfScreen => Of(Stage.Height, safeBottom: 0, safeHeight: Stage.Height);

    public static Notch Of(float screenHeight, float safeBottom, float safeHeight) =>
        new((int)((screenHeight - safeHeight - safeBottom) * 100 / screenHeight), (int)(safeBottom * 100 / screenHeight));
}
