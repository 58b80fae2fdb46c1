namespace GamePlay.BingoGamePlay;

/// <summary>The badge on a cell that multiplies its card's score.</summary>
public sealed class ScoreModifier(Label modifierText, ScoreModifierAnimation scoreModifierAnimation) : Component
{
    public void Show(ScoreModifierDto modifier)
    {
        Node.Alpha = 1;
        modifierText.Text = $"X{modifier.Current}";
        scoreModifierAnimation.ShowModifierEffect(modifier.Direction);
    }

    public void Hide() => Node.Alpha = 0;
}

/// <summary>Shows which way a multiplier will move next round.</summary>
public sealed class ScoreModifierAnimation(Element increaseArrow, Element decreaseArrow) : Component
{
    public void ShowModifierEffect(int direction)
    {
        increaseArrow.SetActive(direction > 0);
        decreaseArrow.SetActive(direction < 0);
    }
}
