/*
 * Adds a rank to the profile row, and can fill a row with placeholders when only the rank is to be
 * shown.
 */
namespace Trivo.Game.Ui;

public sealed class LeaderBoardProfilePresenter : ProfilePresenter
{
    public Label? RankText { get; init; }

    public override void Set(TrivoUserTournamentScoreDto row)
    {
        base.Set(row);
        RankText?.Text = $"{row.Rank}";
    }

    public void SetAnonymous(int rank)
    {
        RankText?.Text = $"{rank}";
        LevelText?.Text = "?";
        SetNameText("????");
        SetScoreText("????");
        SetAvatarImage(0);
    }
}
