namespace Trivo.Game.Menu;

/// <summary>A hint over the dimmed menu. It shows itself when it appears, and is gone once hidden.</summary>
/// <param name="hint">Fades apart from the panel, so that what is lifted into the panel stays in plain sight.</param>
/// <param name="bubble">The part of the hint that pops.</param>
public sealed class TutorialPanel(Element hint, Element bubble) : ShowAndHideAnimation(
    Motions.PopIn(hint, bubble, ShowLength), Motions.PopOut(hint, bubble, HideLength))
{
    public const float ShowLength = 0.5f;
    private const float HideLength = 0.25f;

    public void Dismiss()
    {
        Node.BlocksPointer = false;
        Hide().Forget();
        Destroy(HideLength);
    }

    protected override void OnEnable() => Show().Forget();
}
