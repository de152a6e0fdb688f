using Jov.Engine.Routines;

namespace Jov.Engine.Feedbacks;

/// <summary>
/// A reusable run over an effect's duration on its player's clock: each frame a progress from 0 to
/// 1 (1 to 0 when the play runs in reverse), then one closing call in the frame the duration is used up.
/// </summary>
internal abstract class FeedbackTimeline(Feedback feedback) : ReusableRoutine
{
    private bool _begun;
    private bool _forward;
    private float _duration;
    private float _journey;

    /// <summary>Readies the body for a new run (its first step reads the direction and duration).</summary>
    public void Begin() => _begun = false;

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
            _forward = feedback.NormalPlayDirection;
            _duration = feedback.FeedbackDuration;
            _journey = 0f;
        }
        else
        {
            _journey += feedback.StepSeconds;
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
