/*
 * Shows the points for each star count and a worked sum for a multiplied three-star card, read
 * from the current game on each enabling.
 */
namespace GamePlay.BingoGamePlay;

public sealed class InfoDialogScorePage(
    UserBingoGameDtoVariable userBingoGameDtoVariable, IReadOnlyList<Label> starScoreTexts, Label thirdStarScoreText,
    Label calculateScoreText)
    : Component
{
    protected override void OnEnable()
    {
        var scores = userBingoGameDtoVariable.Value.BingoGame.StarScores;
        InfoDialogBingoScoreList.Fill(starScoreTexts, scores);
        if (scores is not [_, _, var third, ..])
            throw new InvalidOperationException("Star scores count is less than 3");
        thirdStarScoreText.Text = ScoreViews.Points(third);
        // The factor matches the X5 badge on the sample card: a third score of 30 reads 30 × 5 =
        // 150.
        calculateScoreText.Text = $"امتیاز {third} × 5 = {third * 5}";
    }
}
