namespace Jov.Engine.Animation;

/// <summary>An opacity of a <see cref="ColorGradient"/> at a time from 0 to 1.</summary>
/// <param name="Alpha">Opacity from 0 to 1.</param>
/// <param name="Time">Where on the gradient, from 0 to 1.</param>
public readonly record struct GradientAlphaKey(float Alpha, float Time);
