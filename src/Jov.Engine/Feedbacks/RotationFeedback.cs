/*
 * Turns the target by writing an angle computed from the play's progress to its local rotation.
 * Initialization records the angle that a restore writes back, while each play records its own
 * starting angle for the modes that build on it.
 */
using System.Numerics;
using Jov.Engine.Scenes;

namespace Jov.Engine.Feedbacks;

/// <summary>Turns a transform's local rotation, in degrees (a weapon swing, a wobble).</summary>
public sealed class RotationFeedback : CurveFeedback
{
    private float _initial;
    private float _start;

    /// <summary>The transform turned.</summary>
    public Transform? Target { get; set; }

    /// <summary>The rotation reached in <see cref="CurveMode.ToDestination"/>, in degrees.</summary>
    public float DestinationAngle { get; set; }

    /// <inheritdoc />
    protected override void CustomInitialization(FeedbackPlayer player)
    {
        if (Exists(Target))
        {
            _initial = Target!.LocalRotation;
        }
    }

    /// <inheritdoc />
    protected override bool BeginPlay(Vector3 position, float intensity)
    {
        if (!Exists(Target))
        {
            return false;
        }
        _start = Target!.LocalRotation;
        return true;
    }

    /// <inheritdoc />
    protected override void Evaluate(float progress)
    {
        if (!Exists(Target))
        {
            return;
        }
        // Absolute ignores both recorded angles and writes the remapped value itself. The last
        // case interpolates plain numbers without wrapping: from 350 to 10 at a curve value of 0.5
        // it gives 180, turning back the long way.
        Target!.LocalRotation = Mode switch
        {
            CurveMode.Absolute => Remapped(progress),
            CurveMode.Additive => _start + Remapped(progress),
            _ => _start + (DestinationAngle - _start) * CurveAt(progress),
        };
    }

    /// <inheritdoc />
    protected override void CustomRestoreInitialValues()
    {
        if (Exists(Target))
        {
            Target!.LocalRotation = _initial;
        }
    }

    /// <summary>
    /// A destroyed owner leaves the reference non-null, so both are tested.
    /// </summary>
    private static bool Exists(Transform? t) => t is not null && !t.Owner.IsDestroyed;
}
