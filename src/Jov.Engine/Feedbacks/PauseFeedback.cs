using System.Numerics;

namespace Jov.Engine.Feedbacks;

/// <summary>Holds back every effect after it in the group for its duration; does nothing itself.</summary>
public sealed class PauseFeedback : Feedback
{
    private float _pauseDuration = 0.1f;

    /// <summary>Seconds the rest of the group waits, before the duration multiplier.</summary>
    public float PauseDuration
    {
        get => _pauseDuration;
        set => _pauseDuration = CheckSeconds(value, nameof(PauseDuration));
    }

    /// <inheritdoc />
    public override float FeedbackDuration => ApplyTimeMultiplier(_pauseDuration);

    /// <inheritdoc />
    public override bool HoldsSequence => true;

    /// <inheritdoc />
    protected override void CustomPlayFeedback(Vector3 position, float intensity)
    {
    }
}
