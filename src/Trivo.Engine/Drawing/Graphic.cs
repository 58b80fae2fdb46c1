namespace Trivo.Engine.Drawing;

/// <summary>A component that is seen.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplied into what is drawn; white leaves it as it is.</summary>
    public SKColor Tint { get; set; } = SKColors.White;

    /// <summary>
    /// It fills the canvas, and a window of another shape carries it on beside the canvas: its edge colour, at its opacity, is laid
    /// over the stage's surround, and the surround's own sprite uncovers it again.
    /// </summary>
    public bool ReachesEdges { get; set; }

    internal abstract void Draw(DrawList list, in PlacedNode placed);
}
