/*
 * Extends the profile row with a tap that opens the profile and with elements that mark the
 * player's own row. Set remembers the user id, and the button hooked up in Awake raises
 * OpenProfileEvent with it.
 */
namespace Trivo.Game.Ui;

/// <summary>A player's row in and around a game; a tap may open their profile.</summary>
public sealed class GameProfilePresenter : ProfilePresenter
{
    /// <summary>
    /// Null until a score row is set; the overload that takes a Profile leaves it alone.
    /// </summary>
    private long? userId;

    public IReadOnlyList<Element> ObjectsToEnableIfPlayer { get; init; } = [];

    public IReadOnlyList<Element> ObjectsToDisableIfPlayer { get; init; } = [];

    public Button? ProfileButton { get; init; }

    public LongEvent? OpenProfileEvent { get; init; }

    public override void Set(TrivoUserTournamentScoreDto row)
    {
        base.Set(row);
        userId = row.UserProfile.UserId;
    }

    public void SetAsPlayer()
    {
        ObjectsToEnableIfPlayer.SetActive(true);
        ObjectsToDisableIfPlayer.SetActive(false);
    }

    protected override void Awake() => ProfileButton?.OnClick(OpenProfile);

    private void OpenProfile()
    {
        // A tap does nothing before a row is set or when no event was given.
        if (userId is not { } id || OpenProfileEvent is null)
            return;
        OpenProfileEvent.Raise(id);
        Log.Info("Open profile");
    }
}
