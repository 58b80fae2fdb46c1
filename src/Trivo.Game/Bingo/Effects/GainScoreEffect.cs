/*
 * Pops up the points gained, lifts and fades them, then destroys itself, so each showing needs a
 * new instance.
 */
namespace GamePlay.Effects;

public sealed class GainScoreEffect(Label text) : Component
{
    private const float MoveDuration = 1, FadeDuration = 0.8f, FadeDelay = 0.5f;
    private const Ease MoveEase = Ease.OutFlash;

    public void Show(int score)
    {
        text.Text = $"+ {score}";
        text.Scaled(0.4f).ScaleTo(1, 0.25f).Eased(Ease.OutBack);
        this.MoveBy(new Vector2(0, 100), MoveDuration).Eased(MoveEase);
        text.FadeTo(0, FadeDuration).Eased(MoveEase).Delayed(FadeDelay);
        // At 1.8 s the fade, over at 0.5 + 0.8 = 1.3 s, has ended.
        Destroy(MoveDuration + FadeDuration);
    }
}
