/*
 * Labels that follow an IntVariable. The base class writes the value on enable and passes changes
 * to OnValueChanged, which subclasses override to format the number or to add an effect.
 * UpdateIntValueWithEffect writes the number first and then calls PlayEffect, which animates the
 * label or spawns an element.
 */
namespace Trivo.Game.Ui;

/// <summary>Keeps a label in step with a number.</summary>
public class UpdateIntValue(IntVariable intVariable, Label text) : Component
{
    public string Prefix { get; init; } = "";

    protected Label Text => text;

    protected override void OnEnable()
    {
        text.Text = $"{intVariable.Value}";
        WhileEnabled(intVariable, OnValueChanged);
    }

    protected virtual void OnValueChanged(int value) => text.Text = Prefix + value;
}

/// <summary>For a label that shows its groups reversed.</summary>
public sealed class UpdateIntValueCommaSeperated(IntVariable intVariable, Label text) : UpdateIntValue(intVariable, text)
{
    protected override void OnValueChanged(int value) => Text.Text = value.ToReversedGroups();
}

/// <summary>Celebrates every change but the first, which only sets the scene up.</summary>
public abstract class UpdateIntValueWithEffect(IntVariable intVariable, Label text) : UpdateIntValue(intVariable, text)
{
    /// <summary>
    /// Cleared by the first change; set it to true again to let one more change pass quietly.
    /// </summary>
    public bool IgnoreInitialValue { get; set; } = true;

    protected abstract void PlayEffect();

    protected override void OnValueChanged(int value)
    {
        base.OnValueChanged(value);
        // If 5 arrives first and 7 next, 5 is only written, while 7 is written and celebrated.
        if (!IgnoreInitialValue)
            PlayEffect();
        IgnoreInitialValue = false;
    }
}

public sealed class UpdateIntValueWithAnimation(IntVariable intVariable, Label text) : UpdateIntValueWithEffect(intVariable, text)
{
    public float ScaleMultiplier { get; init; } = 2;

    public float AnimationDuration { get; init; } = 0.2f;

    public Ease Ease { get; init; } = Ease.OutBack;

    /// <summary>
    /// The second step takes back the scale that the first one added, so the label ends at the size
    /// it had.
    /// </summary>
    protected override void PlayEffect() =>
        Text.Sequence(
            Text.ScaleBy(ScaleMultiplier, AnimationDuration).Eased(Ease), Text.ScaleBy(-ScaleMultiplier, AnimationDuration).Eased(Ease));
}

public sealed class UpdateIntValueAndSpawnParticle(IntVariable intVariable, Label text, Func<Element> particle, Node spawnPoint)
    : UpdateIntValueWithEffect(intVariable, text)
{
    /// <summary>
    /// The factory is called for each effect, so every celebrated change gets its own call and its
    /// own Add.
    /// </summary>
    protected override void PlayEffect() => spawnPoint.Add(particle());
}
