namespace Jov.Engine.Timing;

/// <summary>
/// Frame time of the game. Values are frozen at the start of each frame, so every piece of code
/// in one frame sees the same time.
/// </summary>
/// <remarks>
/// Several parts of a game change the speed for their own reasons (a tutorial holds the game, an
/// absence is made up fast, the background stops it). Each keeps its own factor through
/// <see cref="SetTimeScaleFactor"/>; the scale in force is their product, so no part can undo
/// what another one set.
/// </remarks>
public sealed class GameClock
{
    /// <summary>Most update steps one drawn frame runs; real time beyond them is skipped, not made up.</summary>
    public const int MAX_STEPS_PER_FRAME = 8;

    // Steps due within this fraction of a step count as due: sums of frame lengths carry rounding.
    private const double StepTolerance = 1e-6;

    private readonly IClockSource _source;
    private readonly double _origin;
    private readonly double? _fixedStep;
    private double _pending;
    private double _skipped;
    private long _steps;
    private readonly List<KeyValuePair<object, float>> _factors = [];
    private double _lastReal;
    private float _baseScale = 1f;
    private float _timeScale = 1f;

    /// <summary>
    /// Creates a clock reading the given source; time since start-up counts from now. With a
    /// <paramref name="fixedStep"/>, every update step lasts exactly that many seconds of real time
    /// (times the time scale for scaled time) and a frame runs as many steps as are due.
    /// </summary>
    public GameClock(IClockSource source, double? fixedStep = null)
    {
        if (fixedStep is double step && !(step > 0 && double.IsFinite(step)))
        {
            throw new ArgumentOutOfRangeException(nameof(fixedStep), fixedStep, "A fixed step must be a positive number of seconds.");
        }
        _fixedStep = fixedStep;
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

    /// <summary>
    /// Factor applied to real time to get scaled time; 0 pauses scaled time. Reading gives the scale
    /// in force: the value set here times every owner's factor (<see cref="SetTimeScaleFactor"/>).
    /// </summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            Validate(value);
            _baseScale = value;
            Recompute();
        }
    }

    /// <summary>
    /// Sets the factor <paramref name="owner"/> applies to the time scale; 1 releases it. An owner
    /// only ever changes its own factor, so a pause and a speed-up held at once compose.
    /// </summary>
    public void SetTimeScaleFactor(object owner, float factor)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Validate(factor);
        var index = _factors.FindIndex(f => ReferenceEquals(f.Key, owner));
        if (factor == 1f)
        {
            if (index >= 0)
            {
                _factors.RemoveAt(index);
            }
        }
        else if (index >= 0)
        {
            _factors[index] = new KeyValuePair<object, float>(owner, factor);
        }
        else
        {
            _factors.Add(new KeyValuePair<object, float>(owner, factor));
        }
        Recompute();
    }

    /// <summary>Releases the factor of <paramref name="owner"/> (as setting it to 1).</summary>
    public void ReleaseTimeScaleFactor(object owner) => SetTimeScaleFactor(owner, 1f);

    /// <summary>The factor <paramref name="owner"/> holds; 1 when it holds none.</summary>
    public float GetTimeScaleFactor(object owner)
    {
        foreach (var factor in _factors)
        {
            if (ReferenceEquals(factor.Key, owner))
            {
                return factor.Value;
            }
        }
        return 1f;
    }

    private static void Validate(float value)
    {
        if (float.IsNaN(value) || value < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be zero or positive.");
        }
    }

    private void Recompute()
    {
        var scale = _baseScale;
        foreach (var factor in _factors)
        {
            scale *= factor.Value;
        }
        _timeScale = scale;
    }

    /// <summary>Seconds of real time one update step covers, or null when a step lasts a whole frame.</summary>
    public double? FixedStep => _fixedStep;

    /// <summary>
    /// Reads the source at the start of a drawn frame and answers how many update steps are due:
    /// always one without a fixed step; with one, as many whole steps as real time has passed
    /// (none at a drawing rate above the step rate, several below it, at most <see cref="MAX_STEPS_PER_FRAME"/>).
    /// </summary>
    internal int BeginFrame()
    {
        var now = _source.ElapsedSeconds;
        var real = now - _lastReal;
        _lastReal = now;
        if (_fixedStep is not double step)
        {
            UnscaledDeltaTime = (float)real;
            // The cap applies after scaling: at a high time scale a stall must not jump further than the cap either.
            DeltaTime = Math.Min((float)real * _timeScale, MaximumDeltaTime);
            Time += DeltaTime;
            RealtimeSinceStartup = now - _origin;
            FrameCount++;
            return 1;
        }
        _pending += real;
        var due = (long)Math.Floor(_pending / step + StepTolerance);
        if (due > MAX_STEPS_PER_FRAME)
        {
            // A stall (a slow first frame, a suspend): real time still catches up, game steps do not pile up.
            _skipped += (due - MAX_STEPS_PER_FRAME) * step;
            due = MAX_STEPS_PER_FRAME;
            _pending = 0;
        }
        else
        {
            _pending = Math.Max(0, _pending - due * step);
        }
        return (int)due;
    }

    /// <summary>Freezes one update step's time values (a fixed step; without one the frame's values stand).</summary>
    internal void BeginStep()
    {
        if (_fixedStep is not double step)
        {
            return;
        }
        _steps++;
        UnscaledDeltaTime = (float)step;
        DeltaTime = Math.Min((float)step * _timeScale, MaximumDeltaTime);
        Time += DeltaTime;
        // On the step grid, so waits in real seconds end at the same step whatever the drawing rate.
        RealtimeSinceStartup = _steps * step + _skipped;
        FrameCount++;
    }
}
