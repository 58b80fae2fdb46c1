namespace Trivo.Desktop;

/// <summary>Where the canvas lies in a window, in pixels: as large as fits, centred between margins.</summary>
public readonly record struct Viewport(SKSizeI Window)
{
    public const float Aspect = Stage.Width / Stage.Height;

    public SKRectI Area
    {
        get
        {
            var width = Math.Max(1, Math.Min(Window.Width, (int)MathF.Round(Window.Height * Aspect)));
            var height = Math.Max(1, Math.Min(Window.Height, (int)MathF.Round(width / Aspect)));
            return SKRectI.Create((Window.Width - width) / 2, (Window.Height - height) / 2, width, height);
        }
    }

    /// <summary>The window has the canvas's shape, and nothing lies beside the canvas.</summary>
    public bool FillsWindow => Area.Size == Window;

    public Vector2 ToCanvas(Vector2 pixel)
    {
        var area = Area;
        return new Vector2(pixel.X - area.Left - area.Width / 2f, area.Top + area.Height / 2f - pixel.Y) * Stage.Width / area.Width;
    }
}
