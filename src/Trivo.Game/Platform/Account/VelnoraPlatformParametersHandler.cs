/*
 * Holds the store in a runtime slot and gives VelnoraPlatformManager the texts for its page
 * addresses.
 */
namespace VelnoraSDK;

/// <summary>What the platform's pages are told about this build.</summary>
public static class VelnoraPlatformParametersHandler
{
    /// <summary>
    /// The enum member's name, which is CafeBazaar until SetStoreType has run.
    /// </summary>
    public static string StoreName => $"{Runtime.Slot<Values>().Store}";

    public static void SetStoreType(PlatformStoreType store) => Runtime.Slot<Values>().Store = store;

    public static string GetPlatform() => BuildSettingUtilities.GetPlatform() == PlatformItemDto.Ios ? "ios" : "android";

    private sealed class Values
    {
        public PlatformStoreType Store { get; set; }
    }
}
