using Jov.Engine.Routines;

namespace Jov.Engine.Feedbacks;

/// <summary>
/// A reusable run over an effect's duration on its player's clock: each frame a progress from 0 to
/// 1 (1 to 0 when the play runs in reverse), then one closing call in the frame the duration is used up.
/// </summary>
internal abstract class FeedbackTimeline : ReusableRoutine
{
    private Feedback _feedback = null!;
    private bool _begun;
    private bool _forward;
    private float _duration;
    private float _journey;

    /// <summary>Readies the body for a new run of <paramref name="feedback"/> (its first step reads the direction and duration).</summary>
    public void Begin(Feedback feedback)
    {
        _feedback = feedback;
        _begun = false;
    }

    /// <summary>Called at the first step, before the first progress.</summary>
    protected virtual void OnBegin()
    {
    }

    /// <summary>Applies a progress (already turned round for a reversed play).</summary>
    protected abstract void Apply(float progress);

    /// <summary>Called once the duration is used up; <paramref name="forward"/> is the play's direction.</summary>
    protected abstract void Finish(bool forward);

    /// <inheritdoc />
    protected sealed override bool Step()
    {
        if (!_begun)
        {
            _begun = true;
            OnBegin();
            _forward = _feedback.NormalPlayDirection;
            _duration = _feedback.FeedbackDuration;
            _journey = 0f;
        }
        else
        {
            _journey += _feedback.StepSeconds;
        }
        if (_journey < _duration)
        {
            var progress = _journey / _duration;
            Apply(_forward ? progress : 1f - progress);
            return true;
        }
        Finish(_forward);
        return false;
    }
}
