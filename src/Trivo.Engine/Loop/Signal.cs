namespace Trivo.Engine.Loop;

/// <summary>Something that can be listened to.</summary>
public interface ISignal
{
    void Subscribe(Action handler);

    void Unsubscribe(Action handler);
}

/// <summary>Something that can be listened to and carries a value.</summary>
public interface ISignal<out T>
{
    void Subscribe(Action<T> handler);

    void Unsubscribe(Action<T> handler);
}

/// <summary>An event as an object, so that a subscription can be handed to an <see cref="Owner"/> that undoes it.</summary>
public sealed class Signal : ISignal
{
    private event Action? Raised;

    public void Subscribe(Action handler) => Raised += handler;

    public void Unsubscribe(Action handler) => Raised -= handler;

    public void Raise() => Raised?.Invoke();

    public void Clear() => Raised = null;
}

/// <summary>A <see cref="Signal"/> that carries a value.</summary>
public sealed class Signal<T> : ISignal<T>
{
    private event Action<T>? Raised;

    public void Subscribe(Action<T> handler) => Raised += handler;

    public void Unsubscribe(Action<T> handler) => Raised -= handler;

    public void Raise(T value) => Raised?.Invoke(value);

    public void Clear() => Raised = null;
}
