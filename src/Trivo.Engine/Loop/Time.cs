namespace Trivo.Engine.Loop;

/// <summary>The clocks of the current runtime.</summary>
public static class Time
{
    /// <summary>Absorbs the rounding of summed frame times, so that a wait does not run a frame over.</summary>
    internal const float Tolerance = 1e-4f;

    public static long Frame => Runtime.Current.Frame;

    /// <summary>Seconds of game time since the last frame.</summary>
    public static float Delta => Runtime.Current.UnscaledDelta * Scale;

    public static float UnscaledDelta => Runtime.Current.UnscaledDelta;

    /// <summary>Seconds of game time since the start.</summary>
    public static double Elapsed => Runtime.Current.GameTime;

    /// <summary>Seconds on the monotonic clock since the start.</summary>
    public static double RealtimeSinceStartup => Runtime.Current.Uptime.TotalSeconds;

    /// <summary>The device's wall clock, which its user can change.</summary>
    public static DateTimeOffset DeviceNow => Provider.GetLocalNow();

    public static TimeProvider Provider => Runtime.Current.Options.Clock;

    public static float Scale
    {
        get => Runtime.Current.TimeScale;
        set => Runtime.Current.TimeScale = value;
    }
}
