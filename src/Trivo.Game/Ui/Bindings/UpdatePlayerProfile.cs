/*
 * Shows the player's avatar and name again when the bound profile changes, skipping whichever of
 * the two views is null.
 */
namespace Trivo.Game.Ui;

public sealed class UpdatePlayerProfile(UserProfileDtoVariable profileVariable, AvatarPresenter? avatarPresenter, Label? nameText = null)
    : Component
{
    protected override void OnEnable() => profileVariable.Bind(Enablement, profile =>
    {
        avatarPresenter?.Set(profile.Avatar);
        nameText?.ShowName(profile.Name);
    });
}
