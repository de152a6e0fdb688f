using System.Diagnostics;
using System.Runtime.InteropServices;
using Jov.Engine.Timing;

namespace Jov.Engine.Raylib.Hosting;

/// <summary>
/// Real time that keeps counting while the machine is suspended. The stopwatch's monotonic clock
/// stops during a suspend on Linux, so after a night asleep the game would think no time had
/// passed; the boot-time clock counts it. Where that clock is not available the stopwatch is used.
/// </summary>
internal sealed partial class SuspendCountingClockSource : IClockSource
{
    private const int ClockBootTime = 7;

    private readonly Stopwatch _fallback = Stopwatch.StartNew();
    private readonly bool _useBootTime;
    private readonly double _origin;

    public SuspendCountingClockSource()
    {
        _useBootTime = OperatingSystem.IsLinux() && Environment.Is64BitProcess && TryReadBootTime(out _origin);
    }

    /// <inheritdoc />
    public double ElapsedSeconds =>
        _useBootTime && TryReadBootTime(out var now) ? Math.Max(0.0, now - _origin) : _fallback.Elapsed.TotalSeconds;

    private static bool TryReadBootTime(out double seconds)
    {
        try
        {
            if (ClockGetTime(ClockBootTime, out var time) == 0)
            {
                seconds = time.Seconds + time.Nanoseconds / 1e9;
                return true;
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        seconds = 0;
        return false;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clockId, out Timespec time);
}
