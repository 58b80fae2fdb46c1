/*
 * Writes the game's bingo scores into the labels each time the page is enabled; Fill is shared
 * with the star score page.
 */
namespace GamePlay.BingoGamePlay;

public sealed class InfoDialogBingoScoreList(UserBingoGameDtoVariable userBingoGameDtoVariable, IReadOnlyList<Label> bingoScoreTexts)
    : Component
{
    public static void Fill(IReadOnlyList<Label> texts, int[] scores)
    {
        // Zip stops at the shorter list, so without this check surplus labels would stay unfilled
        // unnoticed.
        if (texts.Count != scores.Length)
            throw new InvalidOperationException("Bingo score texts count does not match with bingo scores count from server");
        foreach (var (text, score) in texts.Zip(scores))
            text.Text = ScoreViews.Points(score);
    }

    protected override void OnEnable() => Fill(bingoScoreTexts, userBingoGameDtoVariable.Value.BingoGame.BingoScores);
}
