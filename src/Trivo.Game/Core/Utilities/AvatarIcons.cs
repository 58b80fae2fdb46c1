/*
 * Finds an avatar's icon by a linear search in which the first match wins; for an unknown id
 * GetIcon throws and Find returns null.
 */
namespace Trivo.Game.Core;

public sealed record AvatarIconMap(int AvatarId, Sprite Icon);

public sealed class AvatarIcons(IReadOnlyList<AvatarIconMap> avatars)
{
    public IReadOnlyList<AvatarIconMap> Avatars => avatars;

    public Sprite GetIcon(int avatarId) => Find(avatarId) ?? throw new KeyNotFoundException($"Icon for {avatarId} not found");

    public Sprite? Find(int avatarId) => avatars.FirstOrDefault(map => map.AvatarId == avatarId)?.Icon;
}
