namespace Trivo.Game.Core;

/// <summary>One observable value, shared by whoever is handed this object.</summary>
public class VariableScriptableObject<T> : ISignal<T>
{
    public T Value { get; private set; } = default!;

    /// <summary>What the variable starts with and is reset to.</summary>
    public T DefaultValue
    {
        get;
        init => field = Value = value;
    } = default!;

    public bool RaiseEventEvenIfValueIsTheSame { get; init; } = true;

    public Signal<T> OnValueChanged { get; } = new();

    public void SetValue(T newValue)
    {
        if (!RaiseEventEvenIfValueIsTheSame && EqualityComparer<T>.Default.Equals(Value, newValue))
            return;
        Value = newValue;
        OnValueChanged.Raise(newValue);
    }

    public void SetValueFrom(VariableScriptableObject<T> variable) => SetValue(variable.Value);

    public void ResetValueToDefault() => SetValue(DefaultValue);

    /// <summary>Shows the value now, and again on every change while the owner lives.</summary>
    public void Bind(Owner owner, Action<T> show)
    {
        owner.Listen(this, show);
        show(Value);
    }

    public void Subscribe(Action<T> handler) => OnValueChanged.Subscribe(handler);

    public void Unsubscribe(Action<T> handler) => OnValueChanged.Unsubscribe(handler);
}
