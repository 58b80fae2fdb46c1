namespace Trivo.Engine.Drawing;

/// <summary>What a frame is put together on.</summary>
internal interface ITarget
{
    void Fill(SKRectI area, SKColor color);

    /// <param name="area">The part of the stamp's own area that is wanted.</param>
    void Draw(in Stamp stamp, SKRectI area);
}
