/*
 * Blends colours channel by channel, alpha included: t = 0 gives the first colour and 1 the
 * second. Results are rounded and clamped to 0-255, so a channel of 200 darkened by 0.6 becomes
 * 80.
 */
using SkiaSharp;

namespace Jov.Tools.IconGen;

internal static class ColorMath
{
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        Lerp(a.Red, b.Red, t),
        Lerp(a.Green, b.Green, t),
        Lerp(a.Blue, b.Blue, t),
        Lerp(a.Alpha, b.Alpha, t));

    public static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White, t);

    public static SKColor Darker(SKColor c, float t) => Mix(c, SKColors.Black, t);

    private static byte Lerp(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + ((b - a) * t)), 0, 255);
}
