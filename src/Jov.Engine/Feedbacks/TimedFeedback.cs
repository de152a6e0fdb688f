using System.Collections;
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
            StartFeedbackRoutine(Animate());
        }
    }

    // Ends in the frame its duration is used up, on the last point exactly.
    private IEnumerator Animate()
    {
        IsPlaying = true;
        var forward = NormalPlayDirection;
        var duration = FeedbackDuration;
        var journey = 0f;
        while (journey < duration)
        {
            var progress = journey / duration;
            Evaluate(forward ? progress : 1f - progress);
            yield return null;
            journey += FeedbackDeltaTime;
        }
        Evaluate(forward ? 1f : 0f);
        IsPlaying = false;
    }
}
