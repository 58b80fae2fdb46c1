/*
 * Lets objects that share an event instance signal each other without holding references to one
 * another. Raise passes through to the inner Signal, and Subscribe and Unsubscribe add and remove
 * handlers there. The closed types below add no behaviour; they give each payload a name of its
 * own for constructor parameters.
 */
namespace Trivo.Game.Core;

/// <summary>A shared signal without an argument.</summary>
public sealed class ActionEvent : ISignal
{
    public Signal OnEventRaised { get; } = new();

    public void Raise() => OnEventRaised.Raise();

    public void Subscribe(Action handler) => OnEventRaised.Subscribe(handler);

    public void Unsubscribe(Action handler) => OnEventRaised.Unsubscribe(handler);
}

/// <summary>A shared signal that carries one value and stores nothing.</summary>
public class EventScriptableObject<T> : ISignal<T>
{
    public Signal<T> OnEventRaised { get; } = new();

    public void Raise(T value) => OnEventRaised.Raise(value);

    public void Subscribe(Action<T> handler) => OnEventRaised.Subscribe(handler);

    public void Unsubscribe(Action<T> handler) => OnEventRaised.Unsubscribe(handler);
}

public sealed class BoolEvent : EventScriptableObject<bool>;
public sealed class IntEvent : EventScriptableObject<int>;
public sealed class LongEvent : EventScriptableObject<long>;
public sealed class FloatEvent : EventScriptableObject<float>;
public sealed class StringEvent : EventScriptableObject<string>;
/// <summary>
/// Carries a two-dimensional vector despite its name.
/// </summary>
public sealed class Vector3Event : EventScriptableObject<Vector2>;
/// <summary>
/// The clip may be null, so handlers have to allow for it.
/// </summary>
public sealed class AudioClipEvent : EventScriptableObject<AudioClip?>;
public sealed class ToastEvent : EventScriptableObject<(string Message, int Seconds)>;
public sealed class UserProfileDtoEvent : EventScriptableObject<UserProfileDto>;
public sealed class PowerUpTypeDtoEvent : EventScriptableObject<PowerUpTypeDto>;
