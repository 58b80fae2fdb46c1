namespace GamePlay.Question;

/// <summary>Sits on what is seen of the button, so that the area that takes the release does not shrink from under the finger.</summary>
public sealed class AnswerButtonAnimation(Button button) : Component
{
    public void ScaleDown() => this.ScaleTo(0.825f, 0.1f);

    public void ScaleUp() => this.ScaleTo(1, 0.1f);

    protected override void OnEnable()
    {
        WhileEnabled(button.Pressed, ScaleDown);
        WhileEnabled(button.Released, ScaleUp);
    }
}
