using TrivoService.SharedClasses.SharedTypes;

namespace Trivo.Game.Menu;

public sealed class EditProfileDialog(
    UserProfileDtoVariable playerProfile, UserRequestHandler userRequestHandler, TextField nameInputField, Label nameFaultText,
    Button saveButton, Element loadingIndicator, AnalyticsManager analyticManager, Image avatarShinyEffect, AvatarIcons avatarIcons,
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
        RefreshSaveButton();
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

    /// <summary>The name goes as it was typed; the server trims it, and keeps the name held when it is that one.</summary>
    private async Task Save()
    {
        var old = playerProfile.Value;
        if (PlayerNames.IsUnchanged(nameInputField.Text, old.Name) && selectedAvatarId == old.Avatar)
        {
            Close();
            return;
        }
        SetSaving(true);
        if (selectedAvatarId != old.Avatar)
            analyticManager.DesignEvent($"MainMenuButtons:Home:Profile:{selectedAvatarId}");
        var edited = new UserProfileDto { UserId = old.UserId, Name = nameInputField.Text, Avatar = selectedAvatarId };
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

    /// <summary>
    /// A name that was taken once is not judged again: the rule may have changed since, or come from another server. A new one
    /// must also be one that this game can draw, on the card as in the field.
    /// </summary>
    private void RefreshSaveButton()
    {
        var fault = PlayerNames.IsUnchanged(nameInputField.Text, playerProfile.Value.Name)
            ? NameFault.None
            : PlayerNames.Check(nameInputField.Text, GlobalSettings.PlayerNameMaxLength) switch
            {
                NameFault.None when !TextLayout.CanDraw(nameInputField.Text) => NameFault.HasUnseen,
                var found => found,
            };
        nameFaultText.Text = Explain(fault);
        saveButton.Interactable = !loadingIndicator.Node.Active && fault == NameFault.None;
    }

    private static string Explain(NameFault fault) => fault switch
    {
        NameFault.None => "",
        NameFault.Empty => "نامت را بنویس.",
        NameFault.TooLong => $"نام بلندتر از {GlobalSettings.PlayerNameMaxLength} نویسه است.",
        NameFault.ShowsNothing => "این نام چیزی نشان نمی‌دهد.",
        NameFault.HasUnseen => "این نام نویسه‌ای دارد که دیده نمی‌شود.",
        _ => "این نام نویسه‌ای دارد که ترتیب نوشته را به هم می‌زند.",
    };
}

/// <summary>Marks the object that opens the editor.</summary>
public sealed class EditProfileSpawner : Component;
