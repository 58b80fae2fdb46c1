namespace Trivo.Engine.Widgets;

/// <summary>A value between zero and a maximum, shown by how far an image is filled.</summary>
public sealed class Slider(Image fill) : Component
{
    public float MaxValue
    {
        get;
        set
        {
            field = Math.Max(0, value);
            Value = Value;
        }
    } = 1;

    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, MaxValue);
            fill.FillAmount = field / MaxValue;
        }
    }

    public Image Fill => fill;

    protected override void OnAttached() => fill.FillAmount = Value / MaxValue;
}
