namespace Jov.Game.Scripts.Core.Utils;

/// <summary>Approximate float comparison as the game's tuning checks use it.</summary>
public static class JOVFloat
{
    /// <summary>
    /// True when the two values differ by less than a millionth of the larger magnitude, or by less
    /// than eight times the smallest positive float (so only near-zero values equal 0).
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
