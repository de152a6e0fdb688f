/*
 * Sets the target's local scale from the play's progress, using the scale recorded when a play
 * begins, and puts back the one recorded at initialization on a restore.
 */
using System.Numerics;
using Jov.Engine.Scenes;

namespace Jov.Engine.Feedbacks;

/// <summary>Scales a transform evenly on all axes (an appear pop from 0 to 1, a squash on a hit).</summary>
public sealed class ScaleFeedback : CurveFeedback
{
    /// <summary>
    /// Starts at one, not zero, so a restore with no recorded scale gives unit size instead of
    /// collapsing the target.
    /// </summary>
    private Vector3 _initial = Vector3.One;
    private Vector3 _start;

    /// <summary>The transform scaled.</summary>
    public Transform? Target { get; set; }

    /// <summary>The scale reached in <see cref="CurveMode.ToDestination"/>.</summary>
    public Vector3 DestinationScale { get; set; } = Vector3.One;

    /// <inheritdoc />
    protected override void CustomInitialization(FeedbackPlayer player)
    {
        if (Exists(Target))
        {
            _initial = Target!.LocalScale;
        }
    }

    /// <inheritdoc />
    protected override bool BeginPlay(Vector3 position, float intensity)
    {
        if (!Exists(Target))
        {
            return false;
        }
        _start = Target!.LocalScale;
        return true;
    }

    /// <inheritdoc />
    protected override void Evaluate(float progress)
    {
        if (!Exists(Target))
        {
            return;
        }
        // Absolute replaces all axes with one value, so uneven proportions are lost. Additive adds
        // the same amount to each axis rather than multiplying: (2, 1, 1) with 0.5 becomes (2.5,
        // 1.5, 1.5). Lerp doesn't clamp, so a curve value above 1 overshoots the destination.
        Target!.LocalScale = Mode switch
        {
            CurveMode.Absolute => new Vector3(Remapped(progress)),
            CurveMode.Additive => _start + new Vector3(Remapped(progress)),
            _ => Vector3.Lerp(_start, DestinationScale, CurveAt(progress)),
        };
    }

    /// <inheritdoc />
    protected override void CustomRestoreInitialValues()
    {
        if (Exists(Target))
        {
            Target!.LocalScale = _initial;
        }
    }

    private static bool Exists(Transform? t) => t is not null && !t.Owner.IsDestroyed;
}
