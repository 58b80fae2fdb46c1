/*
 * Runs an on/off switch: a click or a call to Switch stores the state, swaps the paired nodes,
 * slides the handle and then tells the listeners.
 */
namespace Trivo.Game.Ui;

public sealed record ToggleItem(Node On, Node Off)
{
    /// <summary>
    /// One assignment sets both, so the pair is always left with exactly one side active.
    /// </summary>
    public void Show(bool on) => (On.Active, Off.Active) = (on, !on);
}

/// <summary>An on/off switch with a sliding handle.</summary>
public sealed class Toggle(Node handle, Button button, ToggleItem backgrounds, ToggleItem texts, ToggleItem positions) : Component
{
    /// <summary>Raised on every switch, also from code and when nothing changes.</summary>
    public Signal<bool> OnSwitch { get; } = new();

    public float MoveDuration { get; init; } = 0.2f;

    public Ease MoveEase { get; init; } = Ease.OutCubic;

    public bool IsOn { get; private set; }

    private Vector2 HandlePosition => (IsOn ? positions.On : positions.Off).Position;

    public void Switch(bool on)
    {
        // Set first, because HandlePosition reads it below.
        IsOn = on;
        backgrounds.Show(on);
        texts.Show(on);
        // Stops a slide still under way, so that two tweens do not pull at the handle.
        handle.KillTweens();
        handle.MoveTo(HandlePosition, MoveDuration).Eased(MoveEase);
        OnSwitch.Raise(on);
    }

    public void SwitchInstant(bool on)
    {
        Switch(on);
        // Switch has just started a slide, which would otherwise carry on over the position set
        // here.
        handle.KillTweens();
        handle.Position = HandlePosition;
    }

    public void SwitchOn() => Switch(true);

    public void SwitchOff() => Switch(false);

    protected override void Awake() => Listen(button.Clicked, () => Switch(!IsOn));
}
