namespace Trivo.Engine.Drawing;

/// <summary>A component that is seen.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplied into what is drawn; white leaves it as it is.</summary>
    public SKColor Tint { get; set; } = SKColors.White;

    internal abstract void Draw(DrawList list, in PlacedNode placed);
}
