namespace Trivo.Desktop;

/// <summary>Paints what lies beside the canvas in a window of another shape. It does not move, so it is painted once for each size.</summary>
internal static class Surround
{
    public static void Paint(SKCanvas canvas, Viewport viewport, Sprite? surround)
    {
        canvas.Clear(SKColors.Black);
        if (surround is null || viewport.FillsWindow)
            return;
        var scale = viewport.Area.Width / Stage.Width;
        var (window, area) = (viewport.Window, viewport.Area);
        // Centred on the canvas, whose own sky it carries on; half a pixel of rounding is lost under the canvas.
        canvas.Translate(area.MidX - window.Width / 2f, area.MidY - window.Height / 2f);
        canvas.Scale(scale);
        surround.Paint(canvas, new SKSize(window.Width / scale, window.Height / scale));
    }
}
