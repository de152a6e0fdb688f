namespace Jov.Engine.Timing;

/// <summary>
/// Frame time of the game. Values are frozen at the start of each frame, so every piece of code
/// in one frame sees the same time.
/// </summary>
public sealed class GameClock
{
    private readonly IClockSource _source;
    private readonly double _origin;
    private double _lastReal;
    private float _timeScale = 1f;

    /// <summary>Creates a clock reading the given source; time since start-up counts from now.</summary>
    public GameClock(IClockSource source)
    {
        _source = source;
        _origin = source.ElapsedSeconds;
        _lastReal = _origin;
    }

    /// <summary>Scaled seconds since start-up (stands still while <see cref="TimeScale"/> is 0).</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since start-up, as of the start of this frame.</summary>
    public double RealtimeSinceStartup { get; private set; }

    /// <summary>Scaled duration of the last frame in seconds, capped at <see cref="MaximumDeltaTime"/>.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real duration of the last frame in seconds.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Number of frames begun since start-up; 0 before the first frame.</summary>
    public long FrameCount { get; private set; }

    /// <summary>
    /// Longest scaled step one frame may take, so a stall (window dragged, machine asleep) does not
    /// make the game jump ahead. Real-time values are never capped.
    /// </summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Factor applied to real time to get scaled time; 0 pauses scaled time.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be zero or positive.");
            }
            _timeScale = value;
        }
    }

    /// <summary>Reads the source and freezes this frame's time values.</summary>
    internal void BeginFrame()
    {
        var now = _source.ElapsedSeconds;
        var real = (float)(now - _lastReal);
        _lastReal = now;
        UnscaledDeltaTime = real;
        // The cap applies after scaling: at a high time scale a stall must not jump further than the cap either.
        DeltaTime = Math.Min(real * _timeScale, MaximumDeltaTime);
        Time += DeltaTime;
        RealtimeSinceStartup = now - _origin;
        FrameCount++;
    }
}
