using System.Diagnostics;

namespace Jov.Engine.Timing;

/// <summary>Real time from the operating system's high-resolution counter.</summary>
public sealed class StopwatchClockSource : IClockSource
{
    private readonly Stopwatch _stopwatch = Stopwatch.StartNew();

    /// <inheritdoc />
    public double ElapsedSeconds => _stopwatch.Elapsed.TotalSeconds;
}
