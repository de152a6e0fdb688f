namespace Jov.Engine.Timing;

/// <summary>A monotonic source of real elapsed seconds. The only place the engine learns real time.</summary>
public interface IClockSource
{
    /// <summary>Seconds elapsed since the source was created; never decreases.</summary>
    double ElapsedSeconds { get; }
}
