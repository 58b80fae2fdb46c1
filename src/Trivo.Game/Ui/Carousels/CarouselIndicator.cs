/*
 * Shows one page dot as selected or not, behind a common base so that the manager need not know
 * how. One variant switches between two elements, leaving just one of them active after a call;
 * the other swaps the sprite of a single image.
 */
namespace Velnora.MenuCarousel;

public abstract class CarouselIndicator : Component
{
    public abstract void Select();

    public abstract void Deselect();
}

public sealed class CarouselIndicatorWithObjectActivation(Element selectedObject, Element deselectedObject) : CarouselIndicator
{
    public override void Select() => (selectedObject.Node.Active, deselectedObject.Node.Active) = (true, false);

    public override void Deselect() => (selectedObject.Node.Active, deselectedObject.Node.Active) = (false, true);
}

public sealed class CarouselIndicatorWithSpriteSwap(Image image, Sprite selectedSprite, Sprite deselectedSprite) : CarouselIndicator
{
    public override void Select() => image.Sprite = selectedSprite;

    public override void Deselect() => image.Sprite = deselectedSprite;
}
