namespace Jov.Engine.Timing;

/// <summary>A clock that moves only when told to; the headless host and tests drive it.</summary>
public sealed class ManualClockSource : IClockSource
{
    /// <inheritdoc />
    public double ElapsedSeconds { get; private set; }

    /// <summary>Moves the clock forward. Negative steps are refused so time stays monotonic.</summary>
    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        ElapsedSeconds += seconds;
    }
}
