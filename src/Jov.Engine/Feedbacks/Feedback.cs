using System.Collections;
using System.Numerics;
using Jov.Engine.Routines;

namespace Jov.Engine.Feedbacks;

/// <summary>
/// One effect of a <see cref="FeedbackPlayer"/>: a scale pop, a fade, a floating number. The player
/// starts it at its place on the group's timeline (its <see cref="InitialDelay"/> after the
/// play's start) with the play's position, intensity and direction. Effects that last run as
/// routines on the player, on the player's time; <see cref="IsPlaying"/> is true while one runs.
///
/// Durations and delays are authored in seconds and scaled by the player's
/// <see cref="FeedbackPlayer.DurationMultiplier"/> through <see cref="ApplyTimeMultiplier"/>.
/// Played in reverse, an effect runs its own timeline backwards (from its end to its start).
/// </summary>
public abstract class Feedback
{
    private float _initialDelay;

    /// <summary>A name for the effect (shown in logs).</summary>
    public string Label { get; set; } = string.Empty;

    /// <summary>An inactive effect is skipped when the group plays and does not count in its duration.</summary>
    public bool Active { get; set; } = true;

    /// <summary>Seconds (before the duration multiplier) from the play's start to this effect's start.</summary>
    public float InitialDelay
    {
        get => _initialDelay;
        set => _initialDelay = CheckSeconds(value, nameof(InitialDelay));
    }

    /// <summary>The group this effect belongs to; null until added to one.</summary>
    public FeedbackPlayer? Player { get; private set; }

    /// <summary>True while the effect is running.</summary>
    public bool IsPlaying { get; protected set; }

    /// <summary>True when the current (or last) play runs forward; false when played in reverse.</summary>
    public bool NormalPlayDirection { get; private set; } = true;

    /// <summary>How long the effect runs once started, in seconds with the duration multiplier applied.</summary>
    public virtual float FeedbackDuration => 0f;

    /// <summary>False when the toolkit's <see cref="FeedbackSettings"/> turn this effect's type off.</summary>
    public bool IsTypeAllowed => Player?.Owner is not { } obj || FeedbackSettings.Of(obj.World.Context).IsAllowed(GetType());

    /// <summary>True when the effect takes part in plays: active and of an allowed type.</summary>
    public bool CanPlay => Active && IsTypeAllowed;

    /// <summary>How many routines a play of the effect may keep running on the player at once.</summary>
    internal virtual int RoutinesAtOnce => 1;

    /// <summary>The routine the effect runs, if any; <see cref="StartFeedbackRoutine"/> replaces it.</summary>
    protected RoutineHandle? RunningRoutine { get; set; }

    /// <summary>This frame's time step on the player's clock (scaled, or real when the player ignores the time scale).</summary>
    protected float FeedbackDeltaTime => Player?.DeltaTime ?? 0f;

    /// <summary><see cref="FeedbackDeltaTime"/>, for the engine's reusable timelines.</summary>
    internal float StepSeconds => FeedbackDeltaTime;

    /// <summary>Seconds scaled by the player's duration multiplier.</summary>
    protected float ApplyTimeMultiplier(float seconds) => seconds * (Player?.DurationMultiplier ?? 1f);

    /// <summary>Stops the running routine of this effect and starts <paramref name="body"/> on the player.</summary>
    protected RoutineHandle? StartFeedbackRoutine(IEnumerator body)
    {
        RunningRoutine?.Stop();
        if (Player is null)
        {
            RunningRoutine = null;
            return null;
        }
        // The handle never leaves the effect (subclasses keep it only as RunningRoutine), so every play reuses it.
        _ownHandle = Player.RestartRoutine(_ownHandle, body);
        RunningRoutine = _ownHandle;
        return RunningRoutine;
    }

    private RoutineHandle? _ownHandle;

    /// <summary>Records what the effect restores later (its target's values); runs on the player's initialisation.</summary>
    protected virtual void CustomInitialization(FeedbackPlayer player)
    {
    }

    /// <summary>Starts the effect. <paramref name="position"/> and <paramref name="intensity"/> are the play's.</summary>
    protected abstract void CustomPlayFeedback(Vector3 position, float intensity);

    /// <summary>Stops the effect where it is (the running routine is already stopped).</summary>
    protected virtual void CustomStopFeedback()
    {
    }

    /// <summary>Puts the target back to the values recorded at initialisation.</summary>
    protected virtual void CustomRestoreInitialValues()
    {
    }

    internal void Attach(FeedbackPlayer player)
    {
        if (Player is not null && Player != player)
        {
            throw new InvalidOperationException($"The feedback '{Label}' already belongs to another player.");
        }
        Player = player;
        // Made with the effect, so its first play makes no handle.
        _ownHandle ??= new RoutineHandle(player, null);
    }

    internal void Initialize() => CustomInitialization(Player!);

    internal void Play(Vector3 position, float intensity, bool forward)
    {
        NormalPlayDirection = forward;
        CustomPlayFeedback(position, intensity);
    }

    internal void Stop()
    {
        RunningRoutine?.Stop();
        RunningRoutine = null;
        CustomStopFeedback();
        IsPlaying = false;
    }

    internal void RestoreInitialValues() => CustomRestoreInitialValues();

    /// <summary>Checks an authored number of seconds.</summary>
    protected static float CheckSeconds(float seconds, string name) =>
        float.IsNaN(seconds) || float.IsInfinity(seconds) || seconds < 0f
            ? throw new ArgumentOutOfRangeException(name, seconds, "Seconds must be zero or a positive number.")
            : seconds;
}
