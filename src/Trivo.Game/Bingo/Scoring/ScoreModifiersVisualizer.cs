/*
 * Redraws the placed badges from the round's multipliers each time these change, and hides a badge
 * whose cell has none.
 */
namespace GamePlay.BingoGamePlay;

public sealed record ScoreModifierPlacement(ScoreModifier ScoreModifier, int Column, int Row);

public sealed class ScoreModifiersVisualizer(
    ScoreModifiersInBoard scoreModifiersInBoard, IReadOnlyList<ScoreModifierPlacement> scoreModifierPlacements) : Component
{
    protected override void OnEnable() => WhileEnabled(scoreModifiersInBoard.OnRuleModifiersChanged, Refresh);

    /// <summary>
    /// Multipliers set before this component began to listen raised their signal unheard, so the
    /// first drawing cannot wait for one.
    /// </summary>
    protected override void Start() => Refresh();

    private void Refresh()
    {
        foreach (var (widget, column, row) in scoreModifierPlacements)
        {
            if (scoreModifiersInBoard.GetScoreModifier(column, row) is { } modifier)
                widget.Show(modifier);
            else
                widget.Hide();
        }
    }
}
