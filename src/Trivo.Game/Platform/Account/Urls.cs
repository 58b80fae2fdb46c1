namespace VelnoraSDK;

/// <summary>Where the account platform is. Its API lies under "/api" of either site.</summary>
public sealed record Urls(string ProductionSite, string DevelopmentSite)
{
    public string GetWebUrl(bool developmentMode) => (developmentMode ? DevelopmentSite : ProductionSite).TrimEnd('/');

    public string GetApiUrl(bool developmentMode) => $"{GetWebUrl(developmentMode)}/api";
}
