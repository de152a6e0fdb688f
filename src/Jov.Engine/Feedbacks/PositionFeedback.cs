using System.Numerics;
using Jov.Engine.Scenes;

namespace Jov.Engine.Feedbacks;

/// <summary>
/// Moves a transform: along <see cref="Offset"/> times the remapped curve (from its rest position
/// in <see cref="CurveMode.Absolute"/>, from where it stood at the play in
/// <see cref="CurveMode.Additive"/>), or to <see cref="Destination"/>.
/// </summary>
public sealed class PositionFeedback : CurveFeedback
{
    private Vector3 _initial;
    private Vector3 _start;

    /// <summary>The transform moved.</summary>
    public Transform? Target { get; set; }

    /// <summary>Which position is moved.</summary>
    public PositionSpace Space { get; set; } = PositionSpace.Local;

    /// <summary>The direction and length of the move at a remapped value of 1.</summary>
    public Vector3 Offset { get; set; } = Vector3.UnitY;

    /// <summary>The position reached in <see cref="CurveMode.ToDestination"/>.</summary>
    public Vector3 Destination { get; set; }

    /// <inheritdoc />
    protected override void CustomInitialization(FeedbackPlayer player)
    {
        if (Exists(Target))
        {
            _initial = Read(Target!);
        }
    }

    /// <inheritdoc />
    protected override bool BeginPlay(Vector3 position, float intensity)
    {
        if (!Exists(Target))
        {
            return false;
        }
        _start = Read(Target!);
        return true;
    }

    /// <inheritdoc />
    protected override void Evaluate(float progress)
    {
        if (!Exists(Target))
        {
            return;
        }
        Write(Target!, Mode switch
        {
            CurveMode.Absolute => _initial + Offset * Remapped(progress),
            CurveMode.Additive => _start + Offset * Remapped(progress),
            _ => Vector3.Lerp(_start, Destination, CurveAt(progress)),
        });
    }

    /// <inheritdoc />
    protected override void CustomRestoreInitialValues()
    {
        if (Exists(Target))
        {
            Write(Target!, _initial);
        }
    }

    private Vector3 Read(Transform t) => Space switch
    {
        PositionSpace.World => t.Position,
        PositionSpace.Anchored when t is RectTransform r => new Vector3(r.AnchoredPosition, 0f),
        _ => t.LocalPosition,
    };

    private void Write(Transform t, Vector3 value)
    {
        switch (Space)
        {
            case PositionSpace.World:
                t.Position = value;
                break;
            case PositionSpace.Anchored when t is RectTransform r:
                r.AnchoredPosition = new Vector2(value.X, value.Y);
                break;
            default:
                t.LocalPosition = value;
                break;
        }
    }

    private static bool Exists(Transform? t) => t is not null && !t.Owner.IsDestroyed;
}
