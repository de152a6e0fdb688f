namespace Jov.Engine.Animation;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes the curve has
/// arriving at the key (<see cref="InTangent"/>) and leaving it (<see cref="OutTangent"/>).
/// An infinite tangent makes the segment on that side a step.
/// </summary>
/// <param name="Time">Where the key sits on the curve's time axis.</param>
/// <param name="Value">The curve's value at <paramref name="Time"/>.</param>
/// <param name="InTangent">Slope (value per unit of time) of the segment arriving at the key.</param>
/// <param name="OutTangent">Slope (value per unit of time) of the segment leaving the key.</param>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
