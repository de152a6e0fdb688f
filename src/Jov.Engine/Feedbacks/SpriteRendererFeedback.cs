using System.Numerics;
using Jov.Engine.Animation;
using Jov.Engine.Routines;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;

namespace Jov.Engine.Feedbacks;

/// <summary>
/// Tints and flips a sprite renderer: along a gradient over the effect's duration, or to a
/// destination colour (and back) along a curve, flipping the sprite when the play starts. A
/// renderer that starts off is turned off at initialisation, on while a play runs and off again
/// at its end. The steps are virtual (every colour goes through <see cref="ApplyColor"/>), so a derived
/// effect can apply each of them to more renderers without copying the sequences.
/// </summary>
public class SpriteRendererFeedback : Feedback
{
    private float _duration = 0.2f;
    private Sequence _run;

    /// <summary>Makes the effect with the sequence its plays reuse.</summary>
    public SpriteRendererFeedback() => _run = new Sequence(this);

    /// <summary>The renderer changed.</summary>
    public SpriteRenderer? BoundSpriteRenderer { get; set; }

    /// <summary>How the colour changes.</summary>
    public ColorFeedbackMode Mode { get; set; } = ColorFeedbackMode.OverTime;

    /// <summary>Seconds the effect runs, before the duration multiplier.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = CheckSeconds(value, nameof(Duration));
    }

    /// <summary>Whether the colour is changed at all (a flip-only effect leaves it).</summary>
    public bool ModifyColor { get; set; } = true;

    /// <summary>The colour over the effect's progress in <see cref="ColorFeedbackMode.OverTime"/>.</summary>
    public ColorGradient ColorOverTime { get; set; } = new();

    /// <summary>The colour reached in the destination modes.</summary>
    public Color DestinationColor { get; set; } = Color.White;

    /// <summary>The fraction of the way from the initial to the destination colour over the progress (not clamped).</summary>
    public AnimationCurve ToDestinationColorCurve { get; set; } = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>Toggles the renderer's horizontal flip when a play starts.</summary>
    public bool FlipX { get; set; }

    /// <summary>Toggles the renderer's vertical flip when a play starts.</summary>
    public bool FlipY { get; set; }

    /// <summary>The renderer is off except while a play runs.</summary>
    public bool StartsOff { get; set; }

    /// <summary>The renderer's colour when the effect was initialised.</summary>
    public Color InitialColor { get; protected set; } = Color.White;

    /// <summary>The renderer's horizontal flip when the effect was initialised.</summary>
    public bool InitialFlipX { get; protected set; }

    /// <summary>The renderer's vertical flip when the effect was initialised.</summary>
    public bool InitialFlipY { get; protected set; }

    /// <inheritdoc />
    public override float FeedbackDuration => ApplyTimeMultiplier(_duration);

    /// <summary>True when the bound renderer exists.</summary>
    protected bool HasRenderer => Component.Exists(BoundSpriteRenderer);

    /// <inheritdoc />
    protected override void CustomInitialization(FeedbackPlayer player)
    {
        if (!HasRenderer)
        {
            return;
        }
        InitialColor = BoundSpriteRenderer!.Color;
        InitialFlipX = BoundSpriteRenderer.FlipX;
        InitialFlipY = BoundSpriteRenderer.FlipY;
        if (StartsOff)
        {
            Turn(false);
        }
    }

    /// <inheritdoc />
    protected override void CustomPlayFeedback(Vector3 position, float intensity)
    {
        if (!HasRenderer)
        {
            return;
        }
        Turn(true);
        var run = _run is { IsStepping: false } ? _run : _run = new Sequence(this);
        run.Begin(Mode);
        StartFeedbackRoutine(run);
    }

    /// <inheritdoc />
    protected override void CustomRestoreInitialValues()
    {
        if (!CanPlay || !HasRenderer)
        {
            return;
        }
        BoundSpriteRenderer!.Color = InitialColor;
        BoundSpriteRenderer.FlipX = InitialFlipX;
        BoundSpriteRenderer.FlipY = InitialFlipY;
    }

    /// <summary>Toggles the renderer's flips that <see cref="FlipX"/> and <see cref="FlipY"/> ask for.</summary>
    protected virtual void Flip()
    {
        if (!HasRenderer)
        {
            return;
        }
        if (FlipX)
        {
            BoundSpriteRenderer!.FlipX = !BoundSpriteRenderer.FlipX;
        }
        if (FlipY)
        {
            BoundSpriteRenderer!.FlipY = !BoundSpriteRenderer.FlipY;
        }
    }

    /// <summary>Sets the colour to the gradient at <paramref name="time"/> (0 to 1), when the colour is modified.</summary>
    protected virtual void SetSpriteRendererValues(float time)
    {
        if (ModifyColor)
        {
            ApplyColor(ColorOverTime.Evaluate(time));
        }
    }

    /// <summary>Gives the renderer <paramref name="color"/>: the one step of both sequences that writes a colour.</summary>
    protected virtual void ApplyColor(Color color)
    {
        if (HasRenderer)
        {
            BoundSpriteRenderer!.Color = color;
        }
    }

    /// <summary>Turns the renderer on or off.</summary>
    protected virtual void Turn(bool status)
    {
        if (HasRenderer)
        {
            BoundSpriteRenderer!.Enabled = status;
        }
    }

    private void End()
    {
        if (StartsOff)
        {
            Turn(false);
        }
        RunningRoutine = null;
        IsPlaying = false;
    }

    /// <summary>
    /// A play, kept and run again at every play: flip, then each frame the colour at the journey
    /// through the effect's own time, ending on the last point. Over time, the gradient; toward the
    /// destination, initial + (destination - initial) x curve, not clamped, ending on the initial
    /// colour after a there-and-back, else on the destination.
    /// </summary>
    private sealed class Sequence(SpriteRendererFeedback feedback) : ReusableRoutine
    {
        private ColorFeedbackMode _mode;
        private bool _begun;
        private bool _forward;
        private float _duration;
        private float _journey;

        public void Begin(ColorFeedbackMode mode)
        {
            _mode = mode;
            _begun = false;
        }

        protected override bool Step()
        {
            if (!_begun)
            {
                _begun = true;
                _forward = feedback.NormalPlayDirection;
                _duration = feedback.FeedbackDuration;
                _journey = _forward ? 0f : _duration;
                feedback.IsPlaying = true;
                feedback.Flip();
            }
            else
            {
                _journey += _forward ? feedback.FeedbackDeltaTime : -feedback.FeedbackDeltaTime;
            }
            if (_duration > 0f && _journey >= 0f && _journey <= _duration)
            {
                Apply(_journey / _duration);
                return true;
            }
            Finish();
            feedback.End();
            return false;
        }

        private void Apply(float t)
        {
            if (_mode == ColorFeedbackMode.OverTime)
            {
                feedback.SetSpriteRendererValues(t);
                return;
            }
            if (_mode == ColorFeedbackMode.ToDestinationColorAndBack)
            {
                t = t < 0.5f ? t * 2f : 2f - t * 2f;
            }
            var v = feedback.ToDestinationColorCurve.Evaluate(t);
            if (feedback.ModifyColor)
            {
                feedback.ApplyColor(Color.LerpUnclamped(feedback.InitialColor, feedback.DestinationColor, v));
            }
        }

        private void Finish()
        {
            if (_mode == ColorFeedbackMode.OverTime)
            {
                feedback.SetSpriteRendererValues(_forward ? 1f : 0f);
            }
            else if (feedback.ModifyColor)
            {
                feedback.ApplyColor(_mode == ColorFeedbackMode.ToDestinationColorAndBack ? feedback.InitialColor : feedback.DestinationColor);
            }
        }
    }
}
