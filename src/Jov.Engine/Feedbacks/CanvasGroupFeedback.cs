/*
 * Writes a canvas group's alpha from the curve, using two remembered alphas: one taken at the
 * player's initialisation for restoring, one taken as each play begins as the base for relative
 * modes.
 */
using System.Numerics;
using Jov.Engine.Scenes;
using Jov.Engine.UI;

namespace Jov.Engine.Feedbacks;

/// <summary>Fades a canvas group's alpha (a UI panel or card fading in or out).</summary>
public sealed class CanvasGroupFeedback : CurveFeedback
{
    /// <summary>
    /// Stays 1 if no target existed at initialisation, so a restore then makes a later target fully
    /// opaque.
    /// </summary>
    private float _initial = 1f;
    private float _start;

    /// <summary>The canvas group faded.</summary>
    public CanvasGroup? Target { get; set; }

    /// <summary>The alpha reached in <see cref="CurveMode.ToDestination"/>.</summary>
    public float DestinationAlpha { get; set; }

    /// <inheritdoc />
    protected override void CustomInitialization(FeedbackPlayer player)
    {
        if (Component.Exists(Target))
        {
            _initial = Target!.Alpha;
        }
    }

    /// <inheritdoc />
    protected override bool BeginPlay(Vector3 position, float intensity)
    {
        if (!Component.Exists(Target))
        {
            return false;
        }
        _start = Target!.Alpha;
        return true;
    }

    /// <inheritdoc />
    protected override void Evaluate(float progress)
    {
        if (!Component.Exists(Target))
        {
            return;
        }
        // Absolute ignores the starting alpha. To a destination of 1 from 0.2, a curve value of
        // 0.5 gives 0.2 + 0.8 * 0.5 = 0.6; nothing here clamps the result.
        Target!.Alpha = Mode switch
        {
            CurveMode.Absolute => Remapped(progress),
            CurveMode.Additive => _start + Remapped(progress),
            _ => _start + (DestinationAlpha - _start) * CurveAt(progress),
        };
    }

    /// <inheritdoc />
    protected override void CustomRestoreInitialValues()
    {
        if (Component.Exists(Target))
        {
            Target!.Alpha = _initial;
        }
    }
}
