namespace Trivo.Game.Startup;

public sealed class DownloadAssetsState(
    AddressableAssetDownloader assetDownloader, LoginDataDtoVariable loginData, StringEvent onDownloadError,
    AnalyticsManager analyticsManager)
    : LoadingState
{
    /// <summary>Raised on the error signal when the pass has heard nothing for a while: a still bar needs a word.</summary>
    public const string WaitingText = "در انتظار پاسخ سرور تصاویر...";

    private const float Patience = 5;

    private Lifetime? patience;
    private bool isWaitingTold;

    public float StartProgress { get; init; }

    public void DownloadAssets() => assetDownloader.DownloadAssets();

    protected override void OnEnter()
    {
        Visit.Listen(assetDownloader.OnDownloadProgress, progress =>
        {
            SetProgress(float.Lerp(StartProgress, FinalProgress, progress));
            Heard();
        });
        Visit.Listen(assetDownloader.OnDownloadsFinished, OnFinished);
        Visit.Listen(assetDownloader.OnError, error =>
        {
            // It takes the place of the waiting text, which is not to be taken back then.
            isWaitingTold = false;
            onDownloadError.Raise(error);
            Heard();
        });

        var login = loginData.Value;
        assetDownloader.ReleaseHandles();
        assetDownloader.AddAssetToDownloadList(MenuPackages.Tournaments(login));
        assetDownloader.AddAssetToDownloadList(MenuPackages.Prizes(login));
        assetDownloader.AddAssetToDownloadList(MenuPackages.Chests(login));
        Heard();
        DownloadAssets();
    }

    /// <summary>Takes back the waiting text once the pass moves again, and starts waiting anew.</summary>
    private void Heard()
    {
        if (isWaitingTold)
            onDownloadError.Raise("");
        isWaitingTold = false;
        patience?.End();
        patience = new Lifetime(Visit);
        patience.After(Patience, () =>
        {
            isWaitingTold = true;
            onDownloadError.Raise(WaitingText);
        });
    }

    private void OnFinished()
    {
        Milestone(analyticsManager, "Loading_AddressableDownloaded");
        Finish<AcceptPolicyState>();
    }
}
