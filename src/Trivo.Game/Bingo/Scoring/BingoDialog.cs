/*
 * Announces the lines an answer completed and the points they brought, reading both variables when
 * Show is called, and stays closed when the count is zero.
 */
namespace GamePlay.BingoGamePlay;

public sealed class BingoDialog(
    DialogAnimation dialogAnimation, Label bingoCountText, Label bingoScoreText, IntVariable bingoCount, IntVariable bingoScore) : Component
{
    public void Show()
    {
        if (bingoCount.Value <= 0)
            return;
        bingoCountText.Text = $"X{bingoCount.Value}";
        bingoScoreText.Text = ScoreViews.Points(bingoScore.Value);
        dialogAnimation.Show();
    }

    public void Hide() => dialogAnimation.Hide();
}
