using System.Numerics;
using Jov.Engine.Rendering;

namespace Jov.Engine.Tweening;

/// <summary>Unclamped interpolations, cached once so tweens share them (an overshooting ease goes past the end).</summary>
internal static class Lerp
{
    public static readonly Func<float, float, float, float> Float = static (a, b, t) => a + (b - a) * t;

    public static readonly Func<Vector2, Vector2, float, Vector2> Vector2 = static (a, b, t) => a + (b - a) * t;

    public static readonly Func<Vector3, Vector3, float, Vector3> Vector3 = static (a, b, t) => a + (b - a) * t;

    public static readonly Func<Color, Color, float, Color> Color = Rendering.Color.LerpUnclamped;
}
