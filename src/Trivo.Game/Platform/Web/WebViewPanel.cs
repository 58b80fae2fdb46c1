/*
 * Runs one web page as an overlay, from slide-in to destruction. ShowWebView starts the page and
 * the Open sequence, which slides the background in, waits for full progress and then fades the
 * page in. The close button, the back key and HideWebView all lead to Close, which ends the
 * opening and passes the slide to Finish. The two sequences share webView, opening and isClosing.
 */
using Trivo.Engine.Web;

namespace VelnoraSDK;

/// <summary>Slides in over the game, shows its page once that has loaded, and slides away again.</summary>
public sealed class WebViewPanel(Node background, Element loadingObject, Button closeButton) : Component
{
    /// <summary>
    /// Extra travel past the stage height. With a height of 1920 the page's second and fourth
    /// margins end at 2120 and -1720.
    /// </summary>
    private const float Overshoot = 200;

    private WebView? webView;
    private Lifetime? opening;
    private bool isClosing;

    public float OpenAnimationDuration { get; init; } = 0.4f;

    public float CloseAnimationDuration { get; init; } = 0.4f;

    public float ShowCloseButtonAfter { get; init; } = 3;

    /// <summary>
    /// The halves meet at t = 0.5, where both formulas give 0.5.
    /// </summary>
    public static float EaseInOutQuint(float t) => t < 0.5f ? 16 * MathF.Pow(t, 5) : 1 - MathF.Pow(2 - 2 * t, 5) / 2;

    /// <summary>
    /// The formula alone reaches only about 0.999 at t = 1, so the end is returned exactly.
    /// </summary>
    public static float EaseOutExpo(float t) => t == 1 ? 1 : 1 - MathF.Pow(2, -10 * t);

    public void ShowWebView(string url)
    {
        webView = WebViewController.OpenWebPage(url, this);
        Open(opening = new Lifetime(this), webView).Forget();
    }

    /// <summary>The page itself slides out; one that is not on show yet leaves as by the close button.</summary>
    public void HideWebView()
    {
        if (webView is not { Node.Active: true } page)
        {
            OnCloseButtonClicked();
            return;
        }

        Close(() =>
        {
            background.SetActive(false);
            return Animate(this, CloseAnimationDuration, EaseOutExpo, gone =>
                page.SetMargins(0, (int)(gone * (Stage.Height + Overshoot)), 0, (int)(gone * (Overshoot - Stage.Height))));
        });
    }

    public void OnCloseButtonClicked() => Close(() =>
    {
        webView?.SetActive(false);
        background.SetActive(true);
        return AnimatePanel(this, background.Y, background.Y - 1.8f * Stage.Height, CloseAnimationDuration, EaseOutExpo);
    });

    public void DestroyPanel() => Destroy();

    protected override void Awake()
    {
        new[] { background, loadingObject, closeButton }.SetActive(false);
        Listen(closeButton.Clicked, OnCloseButtonClicked);

        // First in the scene, so that the back key comes here before it comes to the dialogs and the menu beneath.
        Node.SiblingIndex = 0;
    }

    protected override void Update()
    {
        if (!Input.BackPressed)
            return;
        // The press is consumed even while the panel is closing, when Close ignores the request.
        Input.ConsumeBack();
        HideWebView();
    }

    /// <summary>
    /// The tween runs linearly because the curve is applied here; easing it as well would bend the
    /// motion twice.
    /// </summary>
    private static Task Animate(Owner owner, float duration, Func<float, float> ease, Action<float> pose) =>
        owner.Tween(0, 1, duration, t => pose(Math.Clamp(ease(t), 0, 1))).Eased(Ease.Linear).Completion;

    private Task AnimatePanel(Owner owner, float start, float end, float duration, Func<float, float> ease)
    {
        background.Y = start;
        return Animate(owner, duration, ease, progress => background.Y = float.Lerp(start, end, progress));
    }

    private async Task Open(Lifetime sequence, WebView page)
    {
        background.SetActive(true);
        loadingObject.SetActive(true);
        // Both arguments are read before AnimatePanel moves the node, so the end is the resting
        // place: at rest 0 and height 1920, Y runs from -2880 to 0.
        await AnimatePanel(sequence, background.Y - 1.5f * Stage.Height, background.Y, OpenAnimationDuration, EaseInOutQuint);

        // The wait counts from the end of the slide-in, and a page that finishes sooner kills the
        // timer.
        var impatience = sequence.After(ShowCloseButtonAfter, () => closeButton.SetActive(true));
        await sequence.Until(() => page.Progress >= 100);
        impatience.Kill();
        new[] { loadingObject, closeButton }.SetActive(false);
        page.Faded(0).SetActive(true);
        page.FadeTo(1, 0.15f);
    }

    private void Close(Func<Task> slideAway)
    {
        // A second request during the slide would otherwise destroy the panel and raise the events
        // twice.
        if (isClosing)
            return;
        isClosing = true;
        // Ended before slideAway runs, so the opening tween does not compete with the closing one
        // for background.Y.
        opening?.End();
        webView?.Stop();
        Node.Interactable = false;
        VelnoraPlatformManager.RaiseOnWebViewStartedClosing();
        Finish(slideAway()).Forget();
    }

    private async Task Finish(Task slide)
    {
        await slide;
        background.SetActive(false);
        DestroyPanel();
        VelnoraPlatformManager.RaiseOnWebViewClosed();
    }
}
