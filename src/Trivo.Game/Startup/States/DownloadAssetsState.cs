namespace Trivo.Game.Startup;

public sealed class DownloadAssetsState(
    AddressableAssetDownloader assetDownloader, LoginDataDtoVariable loginData, StringEvent onDownloadError,
    AnalyticsManager analyticsManager)
    : LoadingState
{
    public float StartProgress { get; init; }

    public void DownloadAssets() => assetDownloader.DownloadAssets();

    protected override void OnEnter()
    {
        Visit.Listen(assetDownloader.OnDownloadProgress, progress => SetProgress(float.Lerp(StartProgress, FinalProgress, progress)));
        Visit.Listen(assetDownloader.OnDownloadsFinished, OnFinished);
        Visit.Listen(assetDownloader.OnError, onDownloadError.Raise);

        var tournaments = loginData.Value.Tournaments;
        var prizes = tournaments.SelectMany(tournament => tournament.RankRewards ?? []).SelectMany(rank => rank?.Rewards ?? []);
        assetDownloader.ReleaseHandles();
        assetDownloader.AddAssetToDownloadList(tournaments.Select(tournament => tournament.AddressableKey));
        assetDownloader.AddAssetToDownloadList(prizes.Select(prize => prize?.AddressableKey ?? "").Where(key => key != "").Distinct());
        assetDownloader.AddAssetToDownloadList(loginData.Value.Chests.Select(chest => chest.AddressableKey));
        DownloadAssets();
    }

    private void OnFinished()
    {
        Milestone(analyticsManager, "Loading_AddressableDownloaded");
        Finish<AcceptPolicyState>();
    }
}
