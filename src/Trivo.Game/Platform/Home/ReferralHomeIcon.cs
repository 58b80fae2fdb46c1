/*
 * Keeps the dot in step with the number of collectable rewards, and asks for that number again
 * when the web view starts to close. Clicks do nothing until the platform is initialized.
 */
namespace VelnoraSDK;

/// <summary>Opens the referral page, and wears a dot while a reward waits there.</summary>
public sealed class ReferralHomeIcon(ReferralRewardCountHandler referralRewardCountHandler, Element indicatorObject, Button button)
    : Component
{
    public void UpdateIndicator(int count) => indicatorObject.SetActive(count > 0);

    protected override void Start() => Listen(button.Clicked, OnButtonClicked);

    protected override void OnEnable()
    {
        // A number that arrived while the icon was disabled raised no call here, so the stored one
        // is shown first.
        UpdateIndicator(referralRewardCountHandler.Count);
        WhileEnabled(referralRewardCountHandler.OnValueReceived, UpdateIndicator);
        WhileEnabled(referralRewardCountHandler.OnError, HideIndicator);
        WhileEnabled(VelnoraPlatformManager.OnWebViewStartedClosing, OnWebViewStartedClosing);
    }

    private static void OnButtonClicked()
    {
        if (VelnoraPlatformManager.IsInitialized)
            VelnoraPlatformManager.OpenReferralPage();
    }

    private void HideIndicator() => indicatorObject.SetActive(false);

    private void OnWebViewStartedClosing()
    {
        // The reward may just have been collected, so the dot goes at once and returns only if the
        // new answer is above 0.
        HideIndicator();
        referralRewardCountHandler.GetValueFromServer();
    }
}
