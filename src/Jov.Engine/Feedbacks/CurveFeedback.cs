using Jov.Engine.Animation;

namespace Jov.Engine.Feedbacks;

/// <summary>
/// A <see cref="TimedFeedback"/> driven by one curve over its progress (0 to 1), remapped so the
/// curve's 0 becomes <see cref="RemapZero"/> and its 1 becomes <see cref="RemapOne"/>.
/// </summary>
public abstract class CurveFeedback : TimedFeedback
{
    /// <summary>How the curve is applied.</summary>
    public CurveMode Mode { get; set; } = CurveMode.Absolute;

    /// <summary>The shape over the effect's progress; a smooth step from 0 to 1 unless set.</summary>
    public AnimationCurve Curve { get; set; } = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>The value the curve's 0 stands for.</summary>
    public float RemapZero { get; set; }

    /// <summary>The value the curve's 1 stands for.</summary>
    public float RemapOne { get; set; } = 1f;

    /// <summary>The curve at a progress.</summary>
    protected float CurveAt(float progress) => Curve.Evaluate(progress);

    /// <summary>The curve at a progress, remapped.</summary>
    protected float Remapped(float progress) => RemapZero + (RemapOne - RemapZero) * Curve.Evaluate(progress);
}
