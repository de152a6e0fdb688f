/*
 * Fails the running test when two values lie further apart than Tolerance, and turns
 * comma-separated text from test rows into vectors and rectangles through one shared parser.
 */
using System.Numerics;
using Jov.Engine.Rendering;

namespace Jov.Engine.Tests.Support;

/// <summary>Vector and rectangle comparisons with a tolerance for float rounding.</summary>
public static class Near
{
    public const float Tolerance = 1e-3f;

    public static void Equal(Vector2 expected, Vector2 actual)
    {
        // The distance is straight-line, so errors on both axes add up: 0.0008 off in X and in Y
        // gives about 0.00113 and fails.
        if (Vector2.Distance(expected, actual) > Tolerance)
        {
            Assert.Fail($"Expected {expected}, got {actual}.");
        }
    }

    public static void Equal(Vector3 expected, Vector3 actual)
    {
        if (Vector3.Distance(expected, actual) > Tolerance)
        {
            Assert.Fail($"Expected {expected}, got {actual}.");
        }
    }

    public static void Equal(RectF expected, RectF actual)
    {
        Equal(expected.Min, actual.Min);
        Equal(expected.Size, actual.Size);
    }

    /// <summary>Parses "x,y" (or "x,y,z") as written in test rows.</summary>
    public static Vector2 V2(string text)
    {
        var p = Parse(text);
        return new Vector2(p[0], p[1]);
    }

    /// <summary>
    /// A missing third number leaves Z at 0, so "1,2" gives (1, 2, 0).
    /// </summary>
    public static Vector3 V3(string text)
    {
        var p = Parse(text);
        return new Vector3(p[0], p[1], p.Length > 2 ? p[2] : 0f);
    }

    /// <summary>Parses "x,y,width,height".</summary>
    public static RectF Rect(string text)
    {
        var p = Parse(text);
        return new RectF(p[0], p[1], p[2], p[3]);
    }

    /// <summary>
    /// The invariant culture keeps "0.5" readable on machines that use a decimal comma; an empty
    /// part throws FormatException.
    /// </summary>
    private static float[] Parse(string text) =>
        text.Split(',').Select(s => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
}
