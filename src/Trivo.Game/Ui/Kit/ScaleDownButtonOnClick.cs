namespace Trivo.Game.Ui;

/// <summary>A quick dip of the button, or of other objects in its place, when it is pressed.</summary>
public sealed class ScaleDownButtonOnClick(Button targetButton, params IReadOnlyList<Element> objectsToScale) : Component
{
    public float Amount { get; init; } = 0.15f;

    public void OnButtonClick()
    {
        if (!targetButton.Interactable)
            return;
        foreach (var target in objectsToScale.DefaultIfEmpty(targetButton))
            target.Node.Sequence(target.ScaleBy(-Amount, 0.1f), target.ScaleBy(Amount, 0.1f));
    }

    protected override void OnEnable() => WhileEnabled(targetButton.Pressed, OnButtonClick);
}
