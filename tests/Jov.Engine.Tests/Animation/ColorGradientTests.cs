/*
 * Checks how a gradient turns a time into a colour. Colour keys and alpha keys form two separate
 * tracks, so each test expects red, green and blue from one list and opacity from the other. The
 * shared three-colour gradient lists its colour keys out of time order, so the expected values
 * hold only if keys are used by time and not by position.
 */
using Jov.Engine.Animation;
using Jov.Engine.Rendering;

namespace Jov.Engine.Tests.Animation;

public sealed class ColorGradientTests
{
    private const float Tolerance = 1e-5f;

    // Red to blue through green at 0.5; opaque until 0.25, then fading to nothing at 0.75.
    private static ColorGradient ThreeColours() => new(
        [new GradientColorKey(new Color(0f, 0f, 1f), 1f), new GradientColorKey(new Color(1f, 0f, 0f, 0.1f), 0f), new GradientColorKey(new Color(0f, 1f, 0f), 0.5f)],
        [new GradientAlphaKey(1f, 0.25f), new GradientAlphaKey(0f, 0.75f)]);

    /// <summary>
    /// At 0.625 the colour is a quarter of the way from green (0.5) to blue (1), giving 0.75 and
    /// 0.25, while alpha is three quarters of the way from 0.25 to 0.75, giving 0.25. Times outside
    /// the keys take the nearest end key. Red's own alpha of 0.1 must not show: time 0 expects 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0f, 0f, 1f)]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0f, 1f)]
    [InlineData(0.5f, 0f, 1f, 0f, 0.5f)]
    [InlineData(0.625f, 0f, 0.75f, 0.25f, 0.25f)]
    [InlineData(0.75f, 0f, 0.5f, 0.5f, 0f)]
    [InlineData(1f, 0f, 0f, 1f, 0f)]
    [InlineData(2f, 0f, 0f, 1f, 0f)]
    public void Colour_and_alpha_follow_their_own_keys(float time, float r, float g, float b, float a)
    {
        var c = ThreeColours().Evaluate(time);

        Assert.Equal(r, c.R, Tolerance);
        Assert.Equal(g, c.G, Tolerance);
        Assert.Equal(b, c.B, Tolerance);
        Assert.Equal(a, c.A, Tolerance);
    }

    [Fact]
    public void A_gradient_without_keys_is_opaque_white_and_from_to_carries_both_alphas()
    {
        Assert.Equal(Color.White, new ColorGradient().Evaluate(0.3f));

        // The alphas 1 and 0 differ here so that the midpoint of 0.5 shows that they became alpha
        // keys.
        var fade = ColorGradient.FromTo(new Color(1f, 0f, 0f, 1f), new Color(1f, 1f, 0f, 0f));
        var mid = fade.Evaluate(0.5f);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.5f), mid);
    }
}
