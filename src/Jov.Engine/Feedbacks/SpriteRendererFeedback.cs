using System.Collections;
using System.Numerics;
using Jov.Engine.Animation;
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
        StartFeedbackRoutine(Mode == ColorFeedbackMode.OverTime
            ? SpriteRendererSequence()
            : SpriteRendererToDestinationSequence(Mode == ColorFeedbackMode.ToDestinationColorAndBack));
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

    /// <summary>The gradient over the effect's own time: flip, then the gradient each frame, ending on its last point.</summary>
    protected virtual IEnumerator SpriteRendererSequence()
    {
        var forward = NormalPlayDirection;
        var duration = FeedbackDuration;
        var journey = forward ? 0f : duration;
        IsPlaying = true;
        Flip();
        while (duration > 0f && journey >= 0f && journey <= duration)
        {
            SetSpriteRendererValues(journey / duration);
            yield return null;
            journey += forward ? FeedbackDeltaTime : -FeedbackDeltaTime;
        }
        SetSpriteRendererValues(forward ? 1f : 0f);
        End();
    }

    /// <summary>
    /// From the initial colour to the destination (and back when <paramref name="andBack"/>): flip,
    /// then each frame colour = initial + (destination - initial) x curve, not clamped; at the end
    /// the initial colour after a there-and-back, else the destination colour.
    /// </summary>
    protected virtual IEnumerator SpriteRendererToDestinationSequence(bool andBack)
    {
        var forward = NormalPlayDirection;
        var duration = FeedbackDuration;
        var journey = forward ? 0f : duration;
        IsPlaying = true;
        Flip();
        while (duration > 0f && journey >= 0f && journey <= duration)
        {
            var t = journey / duration;
            if (andBack)
            {
                t = t < 0.5f ? t * 2f : 2f - t * 2f;
            }
            var v = ToDestinationColorCurve.Evaluate(t);
            if (ModifyColor)
            {
                ApplyColor(Color.LerpUnclamped(InitialColor, DestinationColor, v));
            }
            yield return null;
            journey += forward ? FeedbackDeltaTime : -FeedbackDeltaTime;
        }
        if (ModifyColor)
        {
            ApplyColor(andBack ? InitialColor : DestinationColor);
        }
        End();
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
}
