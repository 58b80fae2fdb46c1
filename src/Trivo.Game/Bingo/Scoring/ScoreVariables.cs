namespace GamePlay.BingoGamePlay;

public sealed class ScoreVariables
{
    /// <summary>What the player sees. It catches up with <see cref="PendingScore"/> as the answer's effects are shown.</summary>
    public IntVariable Score { get; } = new();

    public IntVariable PendingScore { get; } = new();

    public IntVariable ScoreBeforeBingo { get; } = new();

    public IntVariable ScoreGainedThisRound { get; } = new();

    public IntVariable BingoCount { get; } = new();

    public IntVariable BingoScore { get; } = new();

    public IntVariable HighScore { get; } = new();
}
