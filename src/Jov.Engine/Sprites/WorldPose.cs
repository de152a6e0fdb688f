using System.Numerics;
using Jov.Engine.Scenes;

namespace Jov.Engine.Sprites;

/// <summary>
/// A transform's world matrix read back as position, rotation and scale, the form a textured
/// quad can be drawn in. A mirrored matrix comes back with a negative x scale, so a scale of
/// (-1, 1) reads as a mirror rather than a half turn. Skew from non-uniform parent scales is lost.
/// </summary>
internal readonly record struct WorldPose(Vector2 Position, float Rotation, Vector2 Scale)
{
    public static WorldPose Of(Transform transform) => Of(transform.LocalToWorld());

    public static WorldPose Of(Matrix3x2 m)
    {
        // The y axis fixes the rotation; the determinant's sign then tells whether x is mirrored.
        var sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        var rotation = sy > 0f ? MathF.Atan2(-m.M21, m.M22) * 180f / MathF.PI : MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        var det = m.M11 * m.M22 - m.M12 * m.M21;
        var sx = sy > 0f ? det / sy : MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        return new WorldPose(m.Translation, rotation, new Vector2(sx, sy));
    }
}
