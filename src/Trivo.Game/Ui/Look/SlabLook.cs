namespace Trivo.Game.Ui;

/// <summary>Draws a button as a slab: it sinks while pressed and turns dim when it is off.</summary>
public sealed class SlabLook(Button button, Image slab, Node face, Tone tone) : Component
{
    private const float Sink = 9;

    /// <summary>What rides on top of the slab.</summary>
    public Node Face => face;

    public Image Slab => slab;

    public Tone Tone { get; set => Restyle(ref field, value); } = tone;

    public float Radius { get; set => Restyle(ref field, value); } = 44;

    /// <summary>False for a button that is switched off once it has been chosen, and should keep its colour.</summary>
    public bool DimsWhenOff { get; set => Restyle(ref field, value); } = true;

    protected override void OnAttached()
    {
        Listen(button.Changed, Show);
        Show();
    }

    private void Restyle<T>(ref T property, T value)
    {
        property = value;
        Show();
    }

    private void Show()
    {
        var isDim = DimsWhenOff && !button.Interactable;
        var (shown, sunk) = (isDim ? Tone.Dim : Tone, button.IsPressed ? Sink : 0);
        slab.Fill(0, sunk, 0, 0).Sprite = new Slab(shown, Radius, Ui.Slab.LipHeight - sunk);
        face.Fill(0, sunk, 0, Ui.Slab.LipHeight - sunk).Alpha = isDim ? 0.55f : 1;
        foreach (var label in face.GetInSubtree<Label>().Where(label => label.Style.OutlineWidth > 0))
            label.Style = label.Style with { OutlineColor = shown.Lip };
    }
}
