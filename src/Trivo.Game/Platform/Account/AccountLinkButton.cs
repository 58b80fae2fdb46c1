namespace VelnoraSDK;

/// <summary>Shows one of three things: that the account is linked, that it is not, or that the platform has not answered yet.</summary>
public sealed class AccountLinkButton(Element activateIfLinked, Element activateIfNotLinked, Element platformNotInitialized) : Component
{
    protected override void OnEnable()
    {
        WhileEnabled(VelnoraPlatformManager.OnWebViewStartedClosing, Refresh);
        WhileEnabled(VelnoraPlatformManager.OnInitialized, Refresh);
        Refresh();
    }

    private void Refresh()
    {
        var (isReady, isLinked) = (VelnoraPlatformManager.IsInitialized, VelnoraPlatformManager.IsLinkedToAccount);
        platformNotInitialized.SetActive(!isReady);
        activateIfLinked.SetActive(isReady && isLinked);
        activateIfNotLinked.SetActive(isReady && !isLinked);
    }
}
