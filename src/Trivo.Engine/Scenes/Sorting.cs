namespace Trivo.Engine.Scenes;

/// <summary>The planes of the screen, back to front.</summary>
public enum SortingLayer { Default, Dialogs, Effects, Overlay, Curtain, Topmost }

/// <summary>A place in the drawing order: the layer first, then the order within it, then the tree.</summary>
public readonly record struct Sorting(SortingLayer Layer, int Order = 0)
{
    internal long Rank => ((long)Layer << 32) + Order;
}
