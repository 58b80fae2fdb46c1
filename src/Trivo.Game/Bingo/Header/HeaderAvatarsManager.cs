/*
 * Fills the two header profiles from the shared score variables on start, and swaps the opponent
 * when a caller passes a new row or asks for a refresh. The last row set is remembered, so the
 * swap is animated when the rival or the score has changed.
 */
namespace GamePlay.BingoGamePlay;

/// <summary>The player, and the next one on the leaderboard to beat.</summary>
public sealed class HeaderAvatarsManager(
    GameProfilePresenter playerPresenter, GameProfilePresenter opponentPresenter, TrivoUserTournamentScoreDtoVariable playerScoreDto,
    TrivoUserTournamentScoreDtoVariable opponentScoreDto, ChangeOpponentAnimation changeOpponentAnimation) : Component
{
    private TrivoUserTournamentScoreDto? previousOpponentProfile;

    public void SetPlayer()
    {
        if (playerScoreDto.Value is { } row)
            playerPresenter.Set(row);
        playerPresenter.SetAsPlayer();
    }

    public void RefreshOpponent()
    {
        if (opponentScoreDto.Value is { } row)
            SetOpponent(row);
    }

    public void SetOpponent(TrivoUserTournamentScoreDto row)
    {
        // The first row is set without animation, as there is nothing to send away. Later, another
        // user or another score plays the swap, while the same user still at 120 is just set
        // again.
        if (previousOpponentProfile is { } shown && (shown.UserProfile.UserId != row.UserProfile.UserId || shown.Score != row.Score))
            changeOpponentAnimation.Change(row);
        else
            opponentPresenter.Set(row);
        previousOpponentProfile = row;
    }

    protected override void Start()
    {
        SetPlayer();
        RefreshOpponent();
    }
}
