/*
 * Loads a player's profile by id and shows one of three states: loading, details or failure with a
 * retry. Initialize stores the id and starts the load. It has to run before OnEnable, which uses
 * the id to decide whether to follow the player's own profile.
 */
using Common.Spawner.Dialogs;

namespace Trivo.Game.Menu;

/// <summary>Any player's card. Only the player's own can be edited.</summary>
/// <param name="retryButton">Stands in the failure panel.</param>
public sealed class UserProfileDialog(
    UserProfileDetailsDtoPresenter userProfileDetailsDtoPresenter, UserProfileDtoVariable userProfileDtoVariable,
    ProfileRequestHandler profileRequestHandler, IReadOnlyList<Element> loadingObjects, IReadOnlyList<Element> playerProfileObjects,
    Button editProfileButton, ActionEvent showEditProfileEvent, Element failurePanel, Button retryButton) : CanvasDialog, IDataDialog<long>
{
    private long userId;

    private bool IsOwnProfile => userProfileDtoVariable.Value.UserId == userId;

    public void Initialize(long data)
    {
        userId = data;
        playerProfileObjects.SetActive(IsOwnProfile);
        editProfileButton.Interactable = IsOwnProfile;
        Load().Forget();
    }

    protected override void OnEnable()
    {
        WhileEnabled(editProfileButton.Clicked, showEditProfileEvent.Raise);
        WhileEnabled(retryButton.Clicked, () => Load().Forget());
        // The editor writes a saved profile to this variable, so the open card takes the new name
        // and avatar without loading again.
        if (IsOwnProfile)
            WhileEnabled(userProfileDtoVariable, userProfileDetailsDtoPresenter.SetNameAndAvatar);
    }

    /// <summary>
    /// Serves the first load and each retry, so it clears an earlier failure first. A null reply
    /// means failure: the panel comes up and the details stay hidden.
    /// </summary>
    private async Task Load()
    {
        failurePanel.SetActive(false);
        loadingObjects.SetActive(true);
        var details = await Owned(profileRequestHandler.GetUserProfile(userId));
        loadingObjects.SetActive(false);
        failurePanel.SetActive(details is null);
        userProfileDetailsDtoPresenter.SetActive(details is not null);
        if (details is not null)
            userProfileDetailsDtoPresenter.Set(details);
    }
}

public sealed class SpawnProfileDialog(Func<UserProfileDialog> dialog, DialogManager dialogManager, LongEvent eventAsset)
    : SpawnDialogWithEventScriptableObject<UserProfileDialog, LongEvent, long>(dialog, dialogManager, eventAsset);
