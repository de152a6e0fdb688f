using System.Numerics;

namespace Jov.Engine.Feedbacks;

/// <summary>
/// An effect that changes its target over <see cref="Duration"/>: each frame it evaluates its
/// own timeline at a progress from 0 to 1 (from 1 to 0 when played in reverse) and, in the frame
/// the duration is used up, ends on the last point exactly. Progress moves by the player's frame time, so it freezes with the time
/// scale unless the player ignores it.
/// </summary>
public abstract class TimedFeedback : Feedback
{
    private float _duration = 0.2f;
    private Animation _animation;

    /// <summary>Makes the effect with the animation its plays reuse.</summary>
    protected TimedFeedback() => _animation = new Animation(this);

    /// <summary>Seconds the effect runs, before the duration multiplier.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = CheckSeconds(value, nameof(Duration));
    }

    /// <inheritdoc />
    public override float FeedbackDuration => ApplyTimeMultiplier(_duration);

    /// <summary>Reads the target's values at the start of a play; false when there is no target to change.</summary>
    protected abstract bool BeginPlay(Vector3 position, float intensity);

    /// <summary>Applies the effect at a progress from 0 to 1 of its own timeline.</summary>
    protected abstract void Evaluate(float progress);

    /// <inheritdoc />
    protected sealed override void CustomPlayFeedback(Vector3 position, float intensity)
    {
        if (BeginPlay(position, intensity))
        {
            var body = _animation is { IsStepping: false } ? _animation : _animation = new Animation(this);
            body.Begin(this);
            StartFeedbackRoutine(body);
        }
    }

    // Ends in the frame its duration is used up, on the last point exactly.
    private sealed class Animation(TimedFeedback feedback) : FeedbackTimeline
    {
        protected override void OnBegin() => feedback.IsPlaying = true;

        protected override void Apply(float progress) => feedback.Evaluate(progress);

        protected override void Finish(bool forward)
        {
            feedback.Evaluate(forward ? 1f : 0f);
            feedback.IsPlaying = false;
        }
    }
}
