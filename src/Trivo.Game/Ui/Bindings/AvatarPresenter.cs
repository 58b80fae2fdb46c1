namespace Trivo.Game.Ui;

public sealed class AvatarPresenter(AvatarIcons avatarIcons, Image image) : Component
{
    public static readonly Picture Unknown = Picture.Asset("avatars/unknown");

    public Image Portrait => image;

    /// <summary>Another player may wear an avatar from a newer version; that one shows as a silhouette.</summary>
    public void Set(int avatarId) => image.Sprite = avatarIcons.Find(avatarId) ?? Unknown;
}
