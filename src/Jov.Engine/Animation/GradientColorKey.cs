using Jov.Engine.Rendering;

namespace Jov.Engine.Animation;

/// <summary>A colour of a <see cref="ColorGradient"/> at a time from 0 to 1; its alpha is ignored (alpha has its own keys).</summary>
/// <param name="Color">The colour; only red, green and blue are used.</param>
/// <param name="Time">Where on the gradient, from 0 to 1.</param>
public readonly record struct GradientColorKey(Color Color, float Time);
