using System.Collections;
using Jov.Engine.Feedbacks;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat;

/// <summary>
/// The toolkit's sprite-renderer feedback applied to more renderers: every tint, flip and turn of the
/// bound renderer is applied to each existing entry of <see cref="AdditionalRenderers"/> too, so one
/// feedback drives a figure made of several sprites. Empty entries are skipped.
/// </summary>
public sealed class SpriteRenderersFeedback : SpriteRendererFeedback
{
    /// <summary>Further renderers changed with the bound one; entries may be empty.</summary>
    public List<SpriteRenderer?> AdditionalRenderers { get; set; } = [];

    /// <inheritdoc />
    protected override void CustomRestoreInitialValues()
    {
        if (!CanPlay)
        {
            return;
        }
        foreach (var renderer in AllRenderers())
        {
            renderer.Color = InitialColor;
            renderer.FlipX = InitialFlipX;
            renderer.FlipY = InitialFlipY;
        }
    }

    /// <inheritdoc />
    protected override IEnumerator SpriteRendererToDestinationSequence(bool andBack)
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
                SetColor(Color.LerpUnclamped(InitialColor, DestinationColor, v));
            }
            yield return null;
            journey += forward ? FeedbackDeltaTime : -FeedbackDeltaTime;
        }
        if (ModifyColor)
        {
            SetColor(andBack ? InitialColor : DestinationColor);
        }
        if (StartsOff)
        {
            Turn(false);
        }
        RunningRoutine = null;
        IsPlaying = false;
    }

    /// <inheritdoc />
    protected override void Flip()
    {
        base.Flip();
        foreach (var renderer in Additional())
        {
            if (FlipX)
            {
                renderer.FlipX = !renderer.FlipX;
            }
            if (FlipY)
            {
                renderer.FlipY = !renderer.FlipY;
            }
        }
    }

    /// <inheritdoc />
    protected override void SetSpriteRendererValues(float time)
    {
        if (ModifyColor)
        {
            SetColor(ColorOverTime.Evaluate(time));
        }
    }

    /// <inheritdoc />
    protected override void Turn(bool status)
    {
        base.Turn(status);
        foreach (var renderer in Additional())
        {
            renderer.Enabled = status;
        }
    }

    // Called on every frame of a tint: plain loops, so no iterator is made each time.
    private void SetColor(Color color)
    {
        if (HasRenderer)
        {
            BoundSpriteRenderer!.Color = color;
        }
        foreach (var renderer in AdditionalRenderers)
        {
            if (Component.Exists(renderer))
            {
                renderer!.Color = color;
            }
        }
    }

    private IEnumerable<SpriteRenderer> AllRenderers()
    {
        if (HasRenderer)
        {
            yield return BoundSpriteRenderer!;
        }
        foreach (var renderer in Additional())
        {
            yield return renderer;
        }
    }

    private IEnumerable<SpriteRenderer> Additional()
    {
        foreach (var renderer in AdditionalRenderers)
        {
            if (Component.Exists(renderer))
            {
                yield return renderer!;
            }
        }
    }
}
