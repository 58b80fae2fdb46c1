namespace Trivo.Game.Core;

public static class BuildSettingUtilities
{
    /// <summary>The server knows no desktop platform.</summary>
    public static PlatformItemDto GetPlatform() => PlatformItemDto.Android;
}
