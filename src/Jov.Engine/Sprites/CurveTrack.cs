using System.Numerics;
using Jov.Engine.Animation;
using Jov.Engine.Scenes;
using Jov.Engine.UI;

namespace Jov.Engine.Sprites;

/// <summary>
/// Drives one property of the object at <see cref="Path"/> below the animator ("" for the
/// animator's own object) with a curve over seconds. The track lasts until the curve's last key.
/// </summary>
public sealed class CurveTrack : IAnimatorTrack
{
    /// <summary>A property driven by a curve whose time axis is seconds from the state's start.</summary>
    public CurveTrack(AnimatedProperty property, AnimationCurve curve, string path = "")
    {
        ArgumentNullException.ThrowIfNull(curve);
        ArgumentNullException.ThrowIfNull(path);
        Property = property;
        Curve = curve;
        Path = path;
    }

    /// <summary>The driven property.</summary>
    public AnimatedProperty Property { get; }

    /// <summary>The value over seconds.</summary>
    public AnimationCurve Curve { get; }

    /// <summary>The animated object's path below the animator.</summary>
    public string Path { get; }

    /// <inheritdoc />
    public float Length => Curve.EndTime;

    /// <inheritdoc />
    public void Apply(Animator animator, float time)
    {
        if (animator.FindTarget(Path) is not { } target)
        {
            return;
        }
        var v = Curve.Evaluate(time);
        var t = target.Transform;
        switch (Property)
        {
            case AnimatedProperty.PositionX:
                t.LocalPosition = t.LocalPosition with { X = v };
                break;
            case AnimatedProperty.PositionY:
                t.LocalPosition = t.LocalPosition with { Y = v };
                break;
            case AnimatedProperty.ScaleX:
                t.LocalScale = t.LocalScale with { X = v };
                break;
            case AnimatedProperty.ScaleY:
                t.LocalScale = t.LocalScale with { Y = v };
                break;
            case AnimatedProperty.Scale:
                t.LocalScale = new Vector3(v, v, t.LocalScale.Z);
                break;
            case AnimatedProperty.Rotation:
                t.LocalRotation = v;
                break;
            case AnimatedProperty.Alpha:
                SetAlpha(target, v);
                break;
        }
    }

    private static void SetAlpha(SceneObject target, float alpha)
    {
        if (target.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = sprite.Color.WithAlpha(alpha);
        }
        else if (target.GetComponent<Graphic>() is { } graphic)
        {
            graphic.Color = graphic.Color.WithAlpha(alpha);
        }
        else if (target.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
        }
    }
}
