/*
 * Gives a task a minimum duration and lets a component run an action after a delay.
 */
namespace Trivo.Game.Core;

public static class LoadingUtilities
{
    public static Task WaitAtLeast(this Task task, TimeSpan time) => task.WaitAtLeast((float)time.TotalSeconds);

    /// <summary>
    /// The delay runs beside the task, not after it: with a minimum of 2 seconds, a 3-second task
    /// still takes 3.
    /// </summary>
    public static Task WaitAtLeast(this Task task, float seconds) => Task.WhenAll(task, Runtime.Current.Life.Delay(seconds));
}

public static class ComponentExtensions
{
    /// <summary>
    /// A null action is accepted and does nothing when the delay ends.
    /// </summary>
    public static void CallWithDelay(this Component component, Action? action, float delay) =>
        component.After(delay, () => action?.Invoke());

    public static void DelayedCall(this Component component, Action? action, float delay) => component.CallWithDelay(action, delay);
}
