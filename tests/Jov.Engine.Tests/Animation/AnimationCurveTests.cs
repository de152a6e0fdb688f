/*
 * Checks AnimationCurve's evaluation between, on and outside its keys, and the rules for adding
 * keys. The theory names its curves and Named builds them, because attribute arguments must be
 * constants.
 */
using Jov.Engine.Animation;

namespace Jov.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    private const float Tolerance = 1e-5f;

    /// <summary>
    /// In the four-argument keys the third value is the slope arriving at the key and the fourth
    /// the slope leaving it. An infinite leaving slope makes a step, which holds 1 until the next
    /// key's time.
    /// </summary>
    private static AnimationCurve Named(string name) => name switch
    {
        "linear 0..10" => AnimationCurve.Linear(0f, 0f, 1f, 10f),
        "ease in-out" => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
        // Leaves 0 rising with slope 2 and comes back to 0 with slope -2: a hump that peaks at 0.5.
        "hump" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 0f, -2f, 0f)),
        "up and down" => new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f), new Keyframe(2f, 0f)),
        "step" => new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 3f)),
        "shifted" => AnimationCurve.Linear(2f, 4f, 4f, 0f),
        "single" => new AnimationCurve(new Keyframe(0.5f, 7f)),
        "empty" => new AnimationCurve(),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    /// <summary>
    /// Times outside the keys read the nearest end key, and an empty curve reads 0. With flat
    /// slopes a segment follows 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625. The hump at
    /// 0.25 adds its two slopes' shares, 0.28125 + 0.09375 = 0.375.
    /// </summary>
    [Theory]
    [InlineData("linear 0..10", -1f, 0f)]
    [InlineData("linear 0..10", 0f, 0f)]
    [InlineData("linear 0..10", 0.25f, 2.5f)]
    [InlineData("linear 0..10", 0.5f, 5f)]
    [InlineData("linear 0..10", 1f, 10f)]
    [InlineData("linear 0..10", 3f, 10f)]
    [InlineData("ease in-out", 0.25f, 0.15625f)]
    [InlineData("ease in-out", 0.5f, 0.5f)]
    [InlineData("ease in-out", 0.75f, 0.84375f)]
    [InlineData("hump", 0.5f, 0.5f)]
    [InlineData("hump", 0.25f, 0.375f)]
    [InlineData("hump", 1f, 0f)]
    [InlineData("up and down", 1f, 1f)]
    [InlineData("up and down", 0.5f, 0.5f)]
    [InlineData("up and down", 1.5f, 0.5f)]
    [InlineData("up and down", 1.25f, 0.84375f)]
    [InlineData("step", 0.99f, 1f)]
    [InlineData("step", 1f, 3f)]
    [InlineData("shifted", 1f, 4f)]
    [InlineData("shifted", 3f, 2f)]
    [InlineData("shifted", 5f, 0f)]
    [InlineData("single", -10f, 7f)]
    [InlineData("single", 10f, 7f)]
    [InlineData("empty", 0.5f, 0f)]
    public void Evaluates_keys_and_hermite_segments(string curve, float time, float expected) =>
        Assert.Equal(expected, Named(curve).Evaluate(time), Tolerance);

    [Fact]
    public void Keys_are_kept_in_time_order_and_a_key_at_an_existing_time_replaces_it()
    {
        var curve = new AnimationCurve();
        curve.AddKey(1f, 10f);
        curve.AddKey(0f, 0f);
        curve.AddKey(0.5f, 3f);
        // The second key at 0.5 must leave three keys, not four, and its value 5 wins over 3.
        curve.AddKey(0.5f, 5f);

        Assert.Equal([0f, 0.5f, 1f], curve.Keys.Select(k => k.Time));
        Assert.Equal(5f, curve.Evaluate(0.5f), Tolerance);
    }

    [Fact]
    public void Non_finite_key_times_are_refused_and_a_nan_time_reads_the_first_key()
    {
        // The curve starts at 2 and ends at 4, so a NaN time that read the last key or a default
        // of 0 would be noticed.
        var curve = AnimationCurve.Linear(0f, 2f, 1f, 4f);

        Assert.Throws<ArgumentOutOfRangeException>(() => curve.AddKey(float.NaN, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => curve.AddKey(float.PositiveInfinity, 1f));
        Assert.Equal(2f, curve.Evaluate(float.NaN));
    }
}
