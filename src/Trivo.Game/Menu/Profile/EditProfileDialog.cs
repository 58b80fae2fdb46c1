using TrivoService.SharedClasses.SharedTypes;

namespace Trivo.Game.Menu;

public sealed class EditProfileDialog(
    UserProfileDtoVariable playerProfile, UserRequestHandler userRequestHandler, TextField nameInputField, Button saveButton,
    Element loadingIndicator, AnalyticsManager analyticManager, Image avatarShinyEffect, AvatarIcons avatarIcons,
    AvatarPresenter bigAvatarPresenter, Func<AvatarSelectButton> avatarSelectButtonTemplate, Node avatarSelectButtonsContainer) : CanvasDialog
{
    private readonly List<AvatarSelectButton> avatarSelectButtons = [];
    private int selectedAvatarId;

    protected override void OnShow()
    {
        base.OnShow();
        nameInputField.Text = playerProfile.Value.Name;
        nameInputField.CharacterLimit = GlobalSettings.PlayerNameMaxLength;
        Listen(nameInputField.TextChanged, _ => RefreshSaveButton());
        Listen(saveButton.Clicked, () => Save().Forget());
        DrawAvatars();
    }

    private void DrawAvatars()
    {
        foreach (var avatar in avatarIcons.Avatars)
        {
            var button = avatarSelectButtonsContainer.Add(avatarSelectButtonTemplate());
            button.SetAvatar(avatar.AvatarId, id => SwitchAvatar(id).Forget());
            avatarSelectButtons.Add(button);
        }
        SelectAvatar(playerProfile.Value.Avatar);
        bigAvatarPresenter.Set(selectedAvatarId);
    }

    private void SelectAvatar(int id)
    {
        selectedAvatarId = id;
        avatarSelectButtons.ForEach(button => button.Unselect());
        avatarSelectButtons.Find(button => button.AvatarId == id)?.Select();
    }

    /// <summary>The choice counts at once; only the big picture waits for the shine to pass over it.</summary>
    private async Task SwitchAvatar(int id)
    {
        SelectAvatar(id);
        avatarShinyEffect.Shine(0.5f);
        await DelayMilliseconds(250);
        bigAvatarPresenter.Set(selectedAvatarId);
    }

    private async Task Save()
    {
        var (old, name) = (playerProfile.Value, PlayerNames.Clean(nameInputField.Text) ?? "");
        if (name == old.Name && selectedAvatarId == old.Avatar)
        {
            Close();
            return;
        }
        SetSaving(true);
        if (selectedAvatarId != old.Avatar)
            analyticManager.DesignEvent($"MainMenuButtons:Home:Profile:{selectedAvatarId}");
        var edited = new UserProfileDto { UserId = old.UserId, Name = name, Avatar = selectedAvatarId };
        var saved = await Owned(userRequestHandler.UpdateProfile(edited));
        SetSaving(false);
        if (saved is null)
            return;
        playerProfile.SetValue(saved);
        Close();
    }

    /// <summary>The dialog stays for the reply, or the server would keep a profile that the game never shows.</summary>
    private void SetSaving(bool isSaving)
    {
        loadingIndicator.SetActive(isSaving);
        InputController?.LockInput(isSaving);
        RefreshSaveButton();
    }

    private void RefreshSaveButton() =>
        saveButton.Interactable = !loadingIndicator.Node.Active && PlayerNames.Clean(nameInputField.Text) is not null;
}

/// <summary>Marks the object that opens the editor.</summary>
public sealed class EditProfileSpawner : Component;
