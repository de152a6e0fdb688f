using Jov.Engine.Rendering;

namespace Jov.Engine.Animation;

/// <summary>
/// A colour over a time from 0 to 1, with separate keys for colour (red, green, blue) and for
/// alpha. Outside the keys the end values hold. Without colour keys the colour is white; without
/// alpha keys the alpha is 1. Evaluation never allocates.
/// </summary>
public sealed class ColorGradient
{
    private GradientColorKey[] _colorKeys = [];
    private GradientAlphaKey[] _alphaKeys = [];

    /// <summary>A gradient without keys (opaque white).</summary>
    public ColorGradient()
    {
    }

    /// <summary>A gradient with the given keys (each set sorted by time).</summary>
    public ColorGradient(IEnumerable<GradientColorKey> colorKeys, IEnumerable<GradientAlphaKey> alphaKeys) =>
        SetKeys(colorKeys, alphaKeys);

    /// <summary>Colour keys in ascending time.</summary>
    public IReadOnlyList<GradientColorKey> ColorKeys => _colorKeys;

    /// <summary>Alpha keys in ascending time.</summary>
    public IReadOnlyList<GradientAlphaKey> AlphaKeys => _alphaKeys;

    /// <summary>A two-key gradient from one colour (with its alpha) to another.</summary>
    public static ColorGradient FromTo(Color from, Color to) => new(
        [new GradientColorKey(from, 0f), new GradientColorKey(to, 1f)],
        [new GradientAlphaKey(from.A, 0f), new GradientAlphaKey(to.A, 1f)]);

    /// <summary>Replaces both key sets; each is sorted by time (stable for equal times).</summary>
    public void SetKeys(IEnumerable<GradientColorKey> colorKeys, IEnumerable<GradientAlphaKey> alphaKeys)
    {
        ArgumentNullException.ThrowIfNull(colorKeys);
        ArgumentNullException.ThrowIfNull(alphaKeys);
        _colorKeys = colorKeys.OrderBy(static k => k.Time).ToArray();
        _alphaKeys = alphaKeys.OrderBy(static k => k.Time).ToArray();
    }

    /// <summary>The colour at <paramref name="time"/> (0 to 1; outside it the end keys hold).</summary>
    public Color Evaluate(float time)
    {
        var (r, g, b) = EvaluateColor(time);
        return new Color(r, g, b, EvaluateAlpha(time));
    }

    private (float R, float G, float B) EvaluateColor(float time)
    {
        var keys = _colorKeys;
        if (keys.Length == 0)
        {
            return (1f, 1f, 1f);
        }
        // Keys are few, so a linear walk to the first key after the time is cheapest.
        var i = 0;
        while (i < keys.Length && keys[i].Time <= time)
        {
            i++;
        }
        var c = i == 0 ? keys[0].Color
            : i == keys.Length ? keys[^1].Color
            : Color.LerpUnclamped(keys[i - 1].Color, keys[i].Color, Fraction(keys[i - 1].Time, keys[i].Time, time));
        return (c.R, c.G, c.B);
    }

    private float EvaluateAlpha(float time)
    {
        var keys = _alphaKeys;
        if (keys.Length == 0)
        {
            return 1f;
        }
        var i = 0;
        while (i < keys.Length && keys[i].Time <= time)
        {
            i++;
        }
        if (i == 0)
        {
            return keys[0].Alpha;
        }
        if (i == keys.Length)
        {
            return keys[^1].Alpha;
        }
        var a = keys[i - 1];
        var b = keys[i];
        return a.Alpha + (b.Alpha - a.Alpha) * Fraction(a.Time, b.Time, time);
    }

    private static float Fraction(float t0, float t1, float time) => (time - t0) / (t1 - t0);
}
