/*
 * Shows loading progress as a bar and a percentage, following the bound variable while enabled.
 */
namespace Trivo.Game.Startup;

public sealed class LoadingScreen(Image slider, Label loadingText, Label loadingVersionText, FloatVariable loadingProgress) : Component
{
    private Tween? filling;

    public void SetProgress(float progress)
    {
        // Stops the previous fill so that two tweens never drive the bar together.
        filling?.Kill();
        filling = slider.TweenFillAmount(progress, 0.5f);
        loadingText.Text = $"{progress * 100:0}%";
    }

    protected override void OnEnable() => loadingProgress.Bind(Enablement, SetProgress);

    protected override void Start() => loadingVersionText.Text = "Version: " + Device.Version;
}
