using System.Numerics;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;

namespace Jov.Engine.Feedbacks;

/// <summary>
/// Plays a particle system, moved to the play's position first unless told not to (sparks where a
/// blow lands). The effect counts as playing for <see cref="Duration"/>; stopping the group stops
/// the emission and, with <see cref="ClearOnStop"/>, removes the live particles too.
/// </summary>
public sealed class ParticlesFeedback : Feedback
{
    private float _duration = 0.5f;
    private Hold _hold;

    /// <summary>Makes the effect with the hold its plays reuse.</summary>
    public ParticlesFeedback() => _hold = new Hold(this);

    /// <summary>The particle system played.</summary>
    public ParticleSystem? BoundParticleSystem { get; set; }

    /// <summary>Moves the system's object to the play's position before playing.</summary>
    public bool MoveToPosition { get; set; } = true;

    /// <summary>Removes live particles when the group is stopped.</summary>
    public bool ClearOnStop { get; set; }

    /// <summary>Seconds the effect counts as playing, before the duration multiplier.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = CheckSeconds(value, nameof(Duration));
    }

    /// <inheritdoc />
    public override float FeedbackDuration => ApplyTimeMultiplier(_duration);

    /// <inheritdoc />
    protected override void CustomPlayFeedback(Vector3 position, float intensity)
    {
        if (!Component.Exists(BoundParticleSystem))
        {
            return;
        }
        if (MoveToPosition)
        {
            BoundParticleSystem!.Transform.Position = position;
        }
        // Restarted from its beginning, so a quick second hit bursts again.
        BoundParticleSystem!.Stop();
        BoundParticleSystem.Play();
        var hold = _hold is { IsStepping: false } ? _hold : _hold = new Hold(this);
        hold.Begin();
        StartFeedbackRoutine(hold);
    }

    /// <inheritdoc />
    protected override void CustomStopFeedback()
    {
        if (Component.Exists(BoundParticleSystem))
        {
            BoundParticleSystem!.Stop(ClearOnStop);
        }
    }

    /// <summary>Counts the effect as playing for its duration on the player's clock; kept and run again at every play.</summary>
    private sealed class Hold(ParticlesFeedback feedback) : ReusableRoutine
    {
        private bool _begun;
        private float _left;

        public void Begin() => _begun = false;

        protected override bool Step()
        {
            if (!_begun)
            {
                _begun = true;
                feedback.IsPlaying = true;
                _left = feedback.FeedbackDuration;
            }
            else
            {
                _left -= feedback.FeedbackDeltaTime;
            }
            if (_left > 0f)
            {
                return true;
            }
            feedback.IsPlaying = false;
            return false;
        }
    }
}
