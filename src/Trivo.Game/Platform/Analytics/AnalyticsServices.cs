namespace Trivo.Game.Analytics;

public static class AnalyticsServices
{
    /// <summary>The four services, each writing to a file of its own in the data folder.</summary>
    public static AnalyticsServiceHandler[] OnDisk(string metrixAppId) =>
    [
        new GameAnalyticsHandler(JournalClient.Open("game-analytics"), BuildSettingUtilities.GetPlatform()),
        new AppMetricaHandler(JournalClient.Open("app-metrica"), BuildSettingUtilities.GetPlatform()),
        new GoogleAnalyticsHandler(JournalClient.Open("firebase")),
        new MetrixHandler(JournalClient.Open("metrix"), metrixAppId),
    ];
}
