using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Trivo.Benchmarks;

/// <summary>Time spent and bytes allocated by this thread.</summary>
internal readonly partial record struct Cost(double Milliseconds, long Bytes)
{
    private const int ThreadCpuClock = 3;

    /// <summary>Where there is a clock that stops while other programs have the core, that one is used.</summary>
    public static string Clock => OperatingSystem.IsLinux() ? "thread CPU time" : "wall-clock time";

    public static Cost SoFar => new(Now, GC.GetAllocatedBytesForCurrentThread());

    private static double Now => OperatingSystem.IsLinux() && GetTime(ThreadCpuClock, out var time) == 0
        ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
        : Stopwatch.GetElapsedTime(0).TotalMilliseconds;

    public static Cost operator +(Cost a, Cost b) => new(a.Milliseconds + b.Milliseconds, a.Bytes + b.Bytes);

    public static Cost operator -(Cost a, Cost b) => new(a.Milliseconds - b.Milliseconds, a.Bytes - b.Bytes);

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out Timestamp time);

    private readonly record struct Timestamp(nint Seconds, nint Nanoseconds);
}
