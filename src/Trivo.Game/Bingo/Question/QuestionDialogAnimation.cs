/*
 * Fades its element out and destroys it when the fade is complete.
 */
namespace GamePlay.Question;

public sealed class QuestionDialogAnimation(float hideDuration = 0.25f) : Component
{
    public void Hide() => this.FadeTo(0, hideDuration).OnComplete(Destroy);
}
