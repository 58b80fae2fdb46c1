/*
 * Shows either the wallet's coin balance or a spinner, depending on whether VelnoraCoinHandler is
 * loading. Each signal leads to UpdateCoinBalance, which redraws everything from the current
 * state.
 */
using Trivo.Game.Menu;

namespace VelnoraSDK;

/// <summary>Shows the platform coins, and opens the platform's shop.</summary>
public sealed class VelnoraCoinHomeIcon(Label coinText, Element loadingIndicator, Button button) : Component
{
    private static VelnoraCoinHandler Coins => LiveOpsReferences.Instance.VelnoraCoinHandler;

    private static UserResources Wallet => LiveOpsReferences.Instance.UserResources;

    public void UpdateCoinBalance()
    {
        coinText.Text = Wallet.GetResourceAmount(ResourceItemDto.VelnoraCoin).ToReversedGroups();
        coinText.SetActive(!Coins.IsLoading);
        loadingIndicator.SetActive(Coins.IsLoading);
    }

    protected override void Start() => Listen(VelnoraPlatformManager.OnWebViewStartedClosing, OnWebViewStartedClosing);

    protected override void OnEnable()
    {
        WhileEnabled(Coins.OnValueReceived, _ => UpdateCoinBalance());
        WhileEnabled(Coins.OnError, UpdateCoinBalance);
        WhileEnabled(button.Clicked, OnButtonClicked);
        // OnValueReceived is raised before the new balance is stored, so a redraw at that signal
        // alone would show the old amount.
        Wallet.Bind(Enablement, UpdateCoinBalance);
    }

    private static void OnButtonClicked()
    {
        if (VelnoraPlatformManager.IsInitialized)
            VelnoraPlatformManager.OpenShopPage();
    }

    private void OnWebViewStartedClosing()
    {
        // Starting the fetch sets IsLoading, so the redraw must come after it for the spinner to
        // replace the old amount.
        Coins.GetValueFromServer();
        UpdateCoinBalance();
    }
}
