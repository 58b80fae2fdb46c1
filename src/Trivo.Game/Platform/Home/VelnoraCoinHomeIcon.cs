namespace VelnoraSDK;

/// <summary>Shows the platform coins, and opens the platform's shop.</summary>
public sealed class VelnoraCoinHomeIcon(
    Label coinText, Element loadingIndicator, Button button, VelnoraCoinHandler velnoraCoinHandler, UserResources userResources) : Component
{
    public void UpdateCoinBalance()
    {
        coinText.Text = $"{userResources.GetResourceAmount(ResourceItemDto.VelnoraCoin)}".SplitPrice(3);
        coinText.SetActive(!velnoraCoinHandler.IsLoading);
        loadingIndicator.SetActive(velnoraCoinHandler.IsLoading);
    }

    protected override void Start() => Listen(VelnoraPlatformManager.OnWebViewStartedClosing, OnWebViewStartedClosing);

    protected override void OnEnable()
    {
        WhileEnabled(velnoraCoinHandler.OnValueReceived, _ => UpdateCoinBalance());
        WhileEnabled(velnoraCoinHandler.OnError, UpdateCoinBalance);
        WhileEnabled(button.Clicked, OnButtonClicked);
        userResources.Bind(Enablement, UpdateCoinBalance);
    }

    private static void OnButtonClicked()
    {
        if (VelnoraPlatformManager.IsInitialized)
            VelnoraPlatformManager.OpenShopPage();
    }

    private void OnWebViewStartedClosing()
    {
        velnoraCoinHandler.GetValueFromServer();
        UpdateCoinBalance();
    }
}
