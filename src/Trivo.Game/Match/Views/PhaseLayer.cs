namespace GamePlay.Pvp.View;

/// <summary>Holds the panels of one phase, and clears them away when the server moves on before they have finished.</summary>
public sealed class PhaseLayer : Component
{
    private const float FadeDuration = 0.2f;

    public static void Clear(params IEnumerable<PhaseLayer> layers)
    {
        foreach (var panel in layers.SelectMany(layer => layer.Node.Children).ToArray())
        {
            // Switched off first, so that a panel on its way out neither signals, sends nor animates.
            foreach (var component in panel.Components)
                component.Enabled = false;
            panel.BlocksPointer = false;
            panel.KillTweens();
            panel.FadeTo(0, FadeDuration).OnComplete(panel.Destroy);
        }
    }
}
