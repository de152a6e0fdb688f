using System.Collections;
using System.Numerics;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;

namespace Jov.Engine.Feedbacks;

/// <summary>
/// A group of <see cref="Feedback"/> effects played together at a position with an intensity.
///
/// Timeline: each effect starts its <see cref="Feedback.InitialDelay"/> after the play, so effects
/// without delays run together. The play lasts until the last effect has ended (<see cref="TotalDuration"/>). Played in reverse, the timeline is mirrored: the last effect
/// starts first and every effect runs backwards, so the group undoes its forward play.
///
/// Plays run as a routine on this behaviour, on scaled time unless <see cref="IgnoreTimeScale"/>
/// is set. Playing again while playing restarts the timeline; effects already running carry on
/// until their place comes again. Deactivating or disabling the player stops it. An inactive or
/// disabled player does not play.
/// </summary>
public sealed class FeedbackPlayer : Behaviour
{
    private readonly List<Feedback> _feedbacks = new();
    private float[] _starts = [];
    private bool[] _started = [];
    private float _durationMultiplier = 1f;
    private RoutineHandle? _run;
    private PlayRun? _runBody;
    private WhilePlaying? _whilePlaying;
    private float _runTotal;
    private double _playStartedAt;
    private bool _hasPlayed;

    /// <summary>The effects in authored order.</summary>
    public IReadOnlyList<Feedback> Feedbacks => _feedbacks;

    /// <summary>The order plays run in; <see cref="Revert"/> flips it.</summary>
    public FeedbackDirection Direction { get; set; } = FeedbackDirection.TopToBottom;

    /// <summary>Factor on every effect's duration and delay (an attack swing stretched to the attack's cooldown).</summary>
    public float DurationMultiplier
    {
        get => _durationMultiplier;
        set => _durationMultiplier = float.IsNaN(value) || float.IsInfinity(value) || value < 0f
            ? throw new ArgumentOutOfRangeException(nameof(value), value, "A duration multiplier must be zero or a positive number.")
            : value;
    }

    /// <summary>Runs plays on real time, so they also run while the time scale is 0.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>Starts the timeline again each time it ends, until stopped (an idle loop).</summary>
    public bool RepeatForever { get; set; }

    /// <summary>Plays at this object's position each time the player is enabled (an idle that runs from the start).</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>True once <see cref="Initialization"/> has run.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>
    /// True from a play until every effect of it has ended (or always, with <see cref="RepeatForever"/>),
    /// or until stopped. Read live, so a routine waiting on it resumes the frame after the last effect ends.
    /// </summary>
    public bool IsPlaying => _run is { IsRunning: true } && (RepeatForever || !IsRunOver());

    /// <summary>Seconds on the player's clock since the last play began; 0 before the first.</summary>
    public float ElapsedTime => _hasPlayed ? (float)(Now() - _playStartedAt) : 0f;

    /// <summary>Seconds from a play's start to the end of its last effect, with the duration multiplier.</summary>
    public float TotalDuration
    {
        get
        {
            var total = 0f;
            foreach (var feedback in _feedbacks)
            {
                if (!feedback.CanPlay)
                {
                    continue;
                }
                var end = feedback.InitialDelay * _durationMultiplier + feedback.FeedbackDuration;
                total = MathF.Max(total, end);
            }
            return total;
        }
    }

    internal float DeltaTime => IgnoreTimeScale ? Owner.World.Context.Clock.UnscaledDeltaTime : Owner.World.Context.Clock.DeltaTime;

    /// <summary>Adds an effect at the end of the group.</summary>
    public T Add<T>(T feedback) where T : Feedback
    {
        ArgumentNullException.ThrowIfNull(feedback);
        feedback.Attach(this);
        _feedbacks.Add(feedback);
        PrepareRuns();
        return feedback;
    }

    // What every play reuses is made with the group, so a unit's first swing or hit makes nothing.
    private void PrepareRuns()
    {
        _runBody ??= new PlayRun(this);
        _whilePlaying ??= new WhilePlaying(this);
        _run ??= new RoutineHandle(this, null);
        if (_starts.Length < _feedbacks.Count)
        {
            Array.Resize(ref _starts, _feedbacks.Count);
            Array.Resize(ref _started, _feedbacks.Count);
        }
        // A play runs on this behaviour, with the routines of its effects beside it.
        var routines = 1;
        foreach (var feedback in _feedbacks)
        {
            routines += feedback.RoutinesAtOnce;
        }
        routines = Math.Max(4, routines);
        if (Routines.Capacity < routines)
        {
            Routines.Capacity = routines;
        }
    }

    /// <summary>Lets every effect record the values it restores later. A first play does this when it has not been done.</summary>
    public void Initialization()
    {
        IsInitialized = true;
        foreach (var feedback in _feedbacks)
        {
            feedback.Initialize();
        }
    }

    /// <summary>Plays at this object's position with intensity 1.</summary>
    public void PlayFeedbacks() => Play(Transform.Position, 1f, reverse: false);

    /// <summary>Plays at a position with an intensity (a floating number shows the intensity).</summary>
    public void PlayFeedbacks(Vector3 position, float intensity = 1f) => Play(position, intensity, reverse: false);

    /// <summary>Plays once against <see cref="Direction"/>: last effect first, each backwards.</summary>
    public void PlayFeedbacksInReverse(Vector3 position, float intensity = 1f) => Play(position, intensity, reverse: true);

    /// <summary>
    /// Plays at once (in reverse when asked) and returns a routine to yield that waits until the
    /// play has ended: <c>yield return player.PlayFeedbacksRoutine(target, 1f);</c>
    /// </summary>
    public IEnumerator PlayFeedbacksRoutine(Vector3 position, float intensity = 1f, bool reverse = false)
    {
        Play(position, intensity, reverse);
        return _whilePlaying ??= new WhilePlaying(this);
    }

    /// <summary>Stops the play and every running effect where it stands.</summary>
    public void StopFeedbacks()
    {
        // The stopped handle stays: the next play runs under it.
        _run?.Stop();
        foreach (var feedback in _feedbacks)
        {
            feedback.Stop();
        }
    }

    /// <summary>Puts the target of every effect that can play back to the values recorded at initialisation.</summary>
    public void RestoreInitialValues()
    {
        foreach (var feedback in _feedbacks)
        {
            if (feedback.CanPlay)
            {
                feedback.RestoreInitialValues();
            }
        }
    }

    /// <summary>Flips <see cref="Direction"/>.</summary>
    public void Revert() => Direction = Direction == FeedbackDirection.TopToBottom
        ? FeedbackDirection.BottomToTop
        : FeedbackDirection.TopToBottom;

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            PlayFeedbacks();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisabled() => StopFeedbacks();

    private void Play(Vector3 position, float intensity, bool reverse)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }
        if (!IsInitialized)
        {
            Initialization();
        }
        _run?.Stop();
        var forward = (Direction == FeedbackDirection.TopToBottom) != reverse;
        // A play started from inside the running step (an effect replaying its own player) gets a body of its own.
        var run = _runBody is { IsStepping: false } ? _runBody : _runBody = new PlayRun(this);
        run.Begin(position, intensity, forward);
        _run = RestartRoutine(_run, run);
    }

    // Lays out a cycle of the timeline and starts it.
    private void BeginCycle(bool forward)
    {
        _runTotal = LayOutTimeline(forward);
        _playStartedAt = Now();
        _hasPlayed = true;
    }

    /// <summary>One play: starts each effect when its time comes, over again while repeating forever.</summary>
    private sealed class PlayRun(FeedbackPlayer player) : ReusableRoutine
    {
        private Vector3 _position;
        private float _intensity;
        private bool _forward;
        private bool _inCycle;
        private bool _over;

        public void Begin(Vector3 position, float intensity, bool forward)
        {
            _position = position;
            _intensity = intensity;
            _forward = forward;
            _inCycle = false;
            _over = false;
        }

        protected override bool Step()
        {
            while (!_over)
            {
                if (!_inCycle)
                {
                    player.BeginCycle(_forward);
                    _inCycle = true;
                }
                player.StartDue(_position, _intensity, _forward, player.ElapsedTime);
                if (!player.IsRunOver())
                {
                    return true;
                }
                _inCycle = false;
                _over = !player.RepeatForever;
            }
            return false;
        }
    }

    /// <summary>Waits while the player plays; it keeps no state, so every caller shares one.</summary>
    private sealed class WhilePlaying(FeedbackPlayer player) : IEnumerator
    {
        public object? Current => null;

        public bool MoveNext() => player.IsPlaying;

        public void Reset()
        {
        }
    }

    // Start times of this play, in authored order; NaN for effects that do not take part.
    private float LayOutTimeline(bool forward)
    {
        var n = _feedbacks.Count;
        if (_starts.Length < n)
        {
            _starts = new float[n];
            _started = new bool[n];
        }
        var total = 0f;
        for (var i = 0; i < n; i++)
        {
            var feedback = _feedbacks[i];
            _started[i] = false;
            if (!feedback.CanPlay)
            {
                _starts[i] = float.NaN;
                continue;
            }
            var start = feedback.InitialDelay * _durationMultiplier;
            var end = start + feedback.FeedbackDuration;
            _starts[i] = start;
            total = MathF.Max(total, end);
        }
        if (!forward)
        {
            // Mirrored: an effect that ended at e forward starts at total - e.
            for (var i = 0; i < n; i++)
            {
                if (!float.IsNaN(_starts[i]))
                {
                    _starts[i] = total - (_starts[i] + _feedbacks[i].FeedbackDuration);
                }
            }
        }
        return total;
    }

    // Starts every effect whose time has come, in play order.
    private void StartDue(Vector3 position, float intensity, bool forward, float elapsed)
    {
        var n = Math.Min(_feedbacks.Count, _starts.Length);
        for (var k = 0; k < n; k++)
        {
            var i = forward ? k : n - 1 - k;
            if (!_started[i] && !float.IsNaN(_starts[i]) && _starts[i] <= elapsed)
            {
                _started[i] = true;
                _feedbacks[i].Play(position, intensity, forward);
            }
        }
    }

    // Over when every effect has started and ended and the timeline's end has passed.
    private bool IsRunOver()
    {
        var n = Math.Min(_feedbacks.Count, _starts.Length);
        for (var i = 0; i < n; i++)
        {
            if (!_started[i] && !float.IsNaN(_starts[i]))
            {
                return false;
            }
        }
        return ElapsedTime >= _runTotal && !AnyPlaying();
    }

    private bool AnyPlaying()
    {
        foreach (var feedback in _feedbacks)
        {
            if (feedback.IsPlaying)
            {
                return true;
            }
        }
        return false;
    }

    private double Now()
    {
        var clock = Owner.World.Context.Clock;
        return IgnoreTimeScale ? clock.RealtimeSinceStartup : clock.Time;
    }
}
