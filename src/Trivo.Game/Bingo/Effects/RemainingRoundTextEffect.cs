/*
 * Redraws the count whenever the bound variable reports a value, with warning colour and pulse
 * from 3 downwards.
 */
namespace GamePlay.Effects;

/// <summary>The count of moves, which turns to a warning and pulses near the end.</summary>
public sealed class RemainingRoundTextEffect(IntVariable remainingRound, Label textMesh) : Component
{
    private const int StartAnimationRound = 3;

    private Tween? scaleSequence;

    public SKColor DefaultColor { get; init; } = SKColors.White;

    public SKColor WarningColor { get; init; } = SKColors.Red;

    protected override void OnEnable() => remainingRound.Bind(Enablement, Show);

    private void Show(int remaining)
    {
        var isWarning = remaining <= StartAnimationRound;
        textMesh.Colored(isWarning ? WarningColor : DefaultColor).Text = $"{remaining}";
        if (!isWarning)
        {
            // Reached also when moves are added, say from 3 to 5; the pulse may stop halfway, so
            // the scale is reset.
            scaleSequence?.Kill();
            textMesh.Scaled(1);
        }
        else if (scaleSequence is not { IsPlaying: true })
        {
            // Started only if no pulse is playing: going from 3 to 2 keeps the running loop.
            scaleSequence = this.Sequence(textMesh.ScaleBy(0.2f, 0.5f), textMesh.ScaleBy(-0.2f, 0.5f)).Looped();
        }
    }
}
