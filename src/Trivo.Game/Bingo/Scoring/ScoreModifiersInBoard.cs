namespace GamePlay.BingoGamePlay;

/// <summary>The multipliers of the round. Each belongs to a cell of the grid, not to a card.</summary>
public sealed class ScoreModifiersInBoard
{
    private List<ScoreModifierDto> scoreModifiers = [];

    public Signal OnRuleModifiersChanged { get; } = new();

    public IReadOnlyList<ScoreModifierDto> ScoreModifiers => scoreModifiers;

    public void Set(IEnumerable<ScoreModifierDto> modifiers)
    {
        scoreModifiers = [.. modifiers];
        OnRuleModifiersChanged.Raise();
    }

    public void ClearRuleModifiers() => Set([]);

    public bool HasScoreModifier(int column, int row) => GetScoreModifier(column, row) is not null;

    public ScoreModifierDto? GetScoreModifier(int column, int row) =>
        scoreModifiers.Find(modifier => modifier.Column == column && modifier.Row == row);
}
