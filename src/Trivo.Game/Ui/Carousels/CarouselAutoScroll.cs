namespace Velnora.MenuCarousel;

public enum Direction { Left, Right }

/// <summary>Advances a carousel by itself until the player touches it; a finite one goes back and forth.</summary>
public sealed class CarouselAutoScroll(
    Carousel carousel, CarouselInput carouselInput, float delay = 3, Direction direction = Direction.Right)
    : Component
{
    private bool autoScroll = true;
    private float timer;

    public void EnableAutoScroll() => autoScroll = true;

    public void DisableAutoScroll() => autoScroll = false;

    public void ResetTimer() => timer = 0;

    protected override void OnEnable()
    {
        WhileEnabled(carouselInput.OnClick, DisableAutoScroll);
        WhileEnabled(carouselInput.OnClick, ResetTimer);
        WhileEnabled(carouselInput.OnDragEnd, EnableAutoScroll);
    }

    protected override void Update()
    {
        if (!autoScroll || !carousel.IsInitialized || (timer += Time.Delta) < delay)
            return;
        ResetTimer();
        direction = !carousel.CanMoveRight ? Direction.Left : !carousel.CanMoveLeft ? Direction.Right : direction;
        // Takes out whatever offset is left, so that the steps never drift.
        carousel.MoveTo(carousel.ClosestItemToCenter, instantly: false);
        if (direction == Direction.Right)
            carousel.MoveRight();
        else
            carousel.MoveLeft();
    }
}
