/*
 * One tile of an avatar picker: it keeps the id it shows and reports it when tapped, but leaves it
 * to the caller to move the frame between tiles.
 */
namespace Trivo.Game.Menu;

public sealed class AvatarSelectButton(AvatarPresenter avatarPresenter, Button button, Element selectedFrame) : Component
{
    public int AvatarId { get; private set; }

    public void SetAvatar(int newAvatarId, Action<int> onAvatarSelected)
    {
        AvatarId = newAvatarId;
        avatarPresenter.Set(newAvatarId);
        Listen(button.Clicked, () => onAvatarSelected(AvatarId));
    }

    public void Select() => selectedFrame.SetActive(true);

    public void Unselect() => selectedFrame.SetActive(false);
}
