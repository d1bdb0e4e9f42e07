using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Corvane.Benchmarks;

/// <summary>Tells the time on the wall or, on Linux if asked, the time for which the calling thread has had a core.</summary>
internal sealed class Watch(bool countsOnlyThisThread)
{
    private const int ThreadCpuClock = 3;

    private readonly bool _readsCpuClock = countsOnlyThisThread && OperatingSystem.IsLinux();

    public double Milliseconds => _readsCpuClock && ReadClock(ThreadCpuClock, out var time) == 0
        ? (time.Seconds * 1e3) + (time.Nanoseconds / 1e6)
        : Stopwatch.GetElapsedTime(0).TotalMilliseconds;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ReadClock(int clock, out ClockTime time);

    private readonly record struct ClockTime(long Seconds, long Nanoseconds);
}
