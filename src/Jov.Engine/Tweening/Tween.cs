using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Engine.Timing;

namespace Jov.Engine.Tweening;

/// <summary>
/// A value animated over a duration, scheduled against the game clock: its progress is the clock's
/// time since the tween was created, less its delay, so the same clock replays it the same way.
///
/// Rules:
/// - A tween is created running (see <see cref="Tweens"/> and <see cref="TweenExtensions"/>); the
///   fluent setters apply in the frame it was created in.
/// - Its delay counts from the frame it was created in. When the delay is over it reads its start
///   value from the target (so a tween started while another moves the same value starts from
///   where the value stands), then applies the eased value once per frame in the tween step,
///   which runs after routines and before the late-frame hooks.
/// - It ends by completing (the end value is applied exactly and <see cref="OnComplete"/>'s
///   callback runs once), by <see cref="Kill"/>, or silently when its target object is destroyed.
///   Deactivating the target's object does not stop it.
/// - Scaled tweens follow the time scale (frozen at 0); <see cref="SetIgnoreTimeScale"/> runs on real time.
/// </summary>
public abstract class Tween
{
    private double _createdScaled;
    private double _createdReal;
    private Action? _onComplete;
    private TweenState _state = TweenState.Waiting;

    private protected Tween(GameClock clock, object? target, float duration)
    {
        if (float.IsNaN(duration) || float.IsInfinity(duration) || duration < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be zero or a positive number of seconds.");
        }
        _createdScaled = clock.Time;
        _createdReal = clock.RealtimeSinceStartup;
        Target = target;
        Duration = duration;
    }

    /// <summary>What the tween animates, by which <see cref="Tweens.Kill"/> finds it; null for a free value tween.</summary>
    public object? Target { get; private set; }

    /// <summary>Seconds from start to end (not counting the delay).</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds, counted from creation, before the tween starts.</summary>
    public float Delay { get; private set; }

    /// <summary>The shape of the progress; <see cref="Easing.Default"/> unless set.</summary>
    public Ease Ease { get; private set; } = Easing.Default;

    /// <summary>True when the tween runs on real time, ignoring the time scale.</summary>
    public bool IgnoresTimeScale { get; private set; }

    /// <summary>True while waiting out its delay or running; false once completed or killed.</summary>
    public bool IsActive => _state is TweenState.Waiting or TweenState.Running;

    /// <summary>True once the tween has reached its end (not when killed without completing).</summary>
    public bool IsComplete => _state == TweenState.Completed;

    /// <summary>True inside a <see cref="Sequence"/>, which then runs it on the sequence's time.</summary>
    public bool IsNested => Parent is not null;

    internal Sequence? Parent { get; set; }

    /// <summary>The runner that steps this tween; set when the tween is made.</summary>
    internal TweenRunner? Runner { get; set; }

    /// <summary>True while the runner's list holds the tween (it drops ended ones after its step).</summary>
    internal bool IsListed { get; set; }

    internal bool HasBegun { get; private set; }

    /// <summary>Sets the ease.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Sets the delay in seconds (counted from the tween's creation; inside a sequence, from its place there).</summary>
    public Tween SetDelay(float seconds)
    {
        if (float.IsNaN(seconds) || float.IsInfinity(seconds) || seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay must be zero or a positive number of seconds.");
        }
        Delay = seconds;
        return this;
    }

    /// <summary>Runs the tween on real time (true) or scaled time (false, the default). Ignored inside a sequence.</summary>
    public Tween SetIgnoreTimeScale(bool ignore = true)
    {
        IgnoresTimeScale = ignore;
        return this;
    }

    /// <summary>
    /// Sets what the tween is known by for <see cref="Tweens.Kill"/>. A scene object, component or
    /// transform also bounds its life: the tween stops silently once that object is destroyed.
    /// </summary>
    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Sets the callback run once when the tween completes (replacing an earlier one).</summary>
    public Tween OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end (reading its
    /// start value if it had not started) and runs its completion callback. Harmless once ended.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }
        if (complete)
        {
            Goto(float.PositiveInfinity);
        }
        if (IsActive)
        {
            _state = TweenState.Killed;
        }
    }

    /// <summary>
    /// Runs the tween again as if it were made now, with the same settings: an owner that plays the
    /// same tween often keeps it instead of making a new one each time. An active tween is killed
    /// first; the delay counts from now, the start value is read again when it is over, and a
    /// routine waiting for the tween waits for this run.
    /// </summary>
    public Tween Restart()
    {
        if (IsNested || Runner is null || this is Sequence)
        {
            throw new InvalidOperationException("Only a single tween the runner steps on its own can be restarted, not a sequence or a tween in one.");
        }
        Kill();
        _createdScaled = Runner.Clock.Time;
        _createdReal = Runner.Clock.RealtimeSinceStartup;
        _state = TweenState.Waiting;
        HasBegun = false;
        Runner.Relist(this);
        return this;
    }

    /// <summary>A wait instruction for routines: waits while the tween is active.</summary>
    public IWaitInstruction WaitForCompletion() => new WaitForTween(this);

    internal double ElapsedSinceStart(GameClock clock) =>
        (IgnoresTimeScale ? clock.RealtimeSinceStartup - _createdReal : clock.Time - _createdScaled) - Delay;

    /// <summary>Advances to <paramref name="elapsed"/> seconds after the delay ended (0 or more; beyond the duration completes).</summary>
    internal void Goto(float elapsed)
    {
        if (!IsActive)
        {
            return;
        }
        if (!IsTargetAlive())
        {
            _state = TweenState.Killed;
            return;
        }
        if (!HasBegun)
        {
            HasBegun = true;
            _state = TweenState.Running;
            Begin();
        }
        var done = elapsed >= Duration;
        Advance(done ? Duration : elapsed, done);
        if (done && IsActive)
        {
            _state = TweenState.Completed;
            _onComplete?.Invoke();
        }
    }

    internal void MarkKilled() => _state = TweenState.Killed;

    /// <summary>Reads the start value; called once, when the delay is over.</summary>
    private protected abstract void Begin();

    /// <summary>Applies the value at <paramref name="elapsed"/> seconds (0 to <see cref="Duration"/>); <paramref name="final"/> on the last call.</summary>
    private protected abstract void Advance(float elapsed, bool final);

    private bool IsTargetAlive() => Target switch
    {
        SceneObject o => !o.IsDestroyed,
        Component c => !c.IsDestroyed,
        Transform t => !t.Owner.IsDestroyed,
        _ => true,
    };

    private enum TweenState
    {
        Waiting,
        Running,
        Completed,
        Killed,
    }
}
