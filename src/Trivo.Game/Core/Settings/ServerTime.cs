namespace Trivo.Game.Core;

/// <summary>The server's time at login plus the real time since. Changing the device's clock does not move it.</summary>
public static class ServerTime
{
    public static DateTimeOffset Now => GetServerTime();

    public static void UpdateServerTime(DateTimeOffset serverTime)
    {
        var stamps = Runtime.Slot<Stamps>();
        (stamps.ServerTimeStamp, stamps.RealTimeStamp) = (serverTime, Time.RealtimeSinceStartup);
    }

    public static DateTimeOffset GetServerTime()
    {
        var stamps = Runtime.Slot<Stamps>();
        return stamps.ServerTimeStamp.AddMilliseconds(Math.Round((Time.RealtimeSinceStartup - stamps.RealTimeStamp) * 1000));
    }

    /// <summary>Negative once the time has passed.</summary>
    public static float SecondsUntil(DateTimeOffset time) => (float)(time - Now).TotalSeconds;

    private sealed class Stamps
    {
        public DateTimeOffset ServerTimeStamp { get; set; }

        public double RealTimeStamp { get; set; }
    }
}
