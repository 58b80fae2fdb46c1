namespace Trivo.Desktop;

/// <summary>A canvas that keeps its contents from frame to frame, and the way from it to the screen.</summary>
internal interface ISurface : IDisposable
{
    string Name { get; }

    /// <summary>Replaces the canvas with a blank one of the viewport's size, and paints what lies beside it.</summary>
    void Resize(Viewport viewport, Sprite? surround);

    /// <summary>Lays a colour over what lies beside the canvas, in place of the last; it is seen at the next whole present.</summary>
    void Tint(SKColor tint);

    /// <returns>The pixels that changed.</returns>
    SKRectI Draw(Renderer renderer);

    /// <param name="changed">The part of the canvas to show; null for the whole window, what lies beside it included.</param>
    void Present(Viewport viewport, SKRectI? changed);
}
