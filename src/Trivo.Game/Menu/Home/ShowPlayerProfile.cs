/*
 * Raises the profile event with the user id as it stands when the button is clicked.
 */
namespace Trivo.Game.Menu;

public sealed class ShowPlayerProfile(Button button, UserProfileDtoVariable playerProfile, LongEvent showProfileEvent) : Component
{
    protected override void OnEnable() => WhileEnabled(button.Clicked, () => showProfileEvent.Raise(playerProfile.Value.UserId));
}
