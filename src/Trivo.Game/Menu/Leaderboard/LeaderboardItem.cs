/*
 * Shows one score row and opens its owner's profile on a tap. SetData stores the row and passes it
 * on to the presenter, the medal, the highlight and the button. IsPlayer and the profile tap read
 * that stored row, so SetData must come first. SetReward stands apart because the prizes are
 * loaded after the rows are built.
 */
using Velnora.TournamentLeaderBoard;

namespace Trivo.Game.Menu;

public sealed record ImageCorrespondingToRank(int Rank, Sprite Sprite);

/// <summary>One row of a leaderboard.</summary>
public sealed class LeaderboardItem(
    UserProfileDtoVariable playerProfile, LeaderBoardProfilePresenter profilePresenter, Label rewardText, Image rewardImage,
    Image rankImage, Follower follower, Button profileButton, LongEvent openProfileEvent) : Component
{
    /// <summary>The score of a made-up row, which stands for nobody.</summary>
    public const int AnonymousScore = -1;

    public IReadOnlyList<ImageCorrespondingToRank> RankImages { get; init; } = [];
    public IReadOnlyList<Element> PlayerOnlyObjects { get; init; } = [];
    public Follower Follower => follower;
    public TrivoUserTournamentScoreDto UserTournamentScoreDto { get; private set; } = null!;

    /// <summary>
    /// The anonymous test is needed because made-up rows carry a user id too, and that id could
    /// equal the player's.
    /// </summary>
    public bool IsPlayer => !IsAnonymous && UserTournamentScoreDto.UserProfile.UserId == playerProfile.Value.UserId;

    private bool IsAnonymous => UserTournamentScoreDto.Score == AnonymousScore;

    public void SetData(TrivoUserTournamentScoreDto row)
    {
        // Stored first, since IsAnonymous and IsPlayer below are worked out from it.
        UserTournamentScoreDto = row;
        profilePresenter.Set(row);
        if (IsAnonymous && row.Rank is { } rank)
            profilePresenter.SetAnonymous(rank);
        // A rank without a medal, such as 4 when there are three, clears the sprite.
        rankImage.Sprite = RankImages.FirstOrDefault(image => image.Rank == row.Rank)?.Sprite;
        PlayerOnlyObjects.SetActive(IsPlayer);
        profileButton.Interactable = !IsAnonymous;
    }

    public void SetReward(string name, Sprite? sprite) => (rewardText.Text, rewardImage.Sprite) = (name, sprite);

    protected override void OnEnable() =>
        WhileEnabled(profileButton.Clicked, () => openProfileEvent.Raise(UserTournamentScoreDto.UserProfile.UserId));
}
