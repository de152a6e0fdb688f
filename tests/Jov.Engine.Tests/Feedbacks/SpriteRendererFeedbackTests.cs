/*
 * Checks how a sprite tint changes a renderer's colour, flips and enabled state over a play, and
 * how those values are restored. Each test takes a fresh host, player and renderer from Fixture,
 * adds an effect, starts it through the player and steps the host by fixed frames, so the expected
 * colours follow from simple fractions of the duration. Colours that come from interpolation go
 * through AssertColor with a tolerance, while end colours are mostly compared exactly. A small
 * derived effect at the end shows that the protected steps can be extended to a second renderer.
 */
using System.Numerics;
using Jov.Engine.Animation;
using Jov.Engine.Feedbacks;
using Jov.Engine.Hosting;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;

namespace Jov.Engine.Tests.Feedbacks;

public sealed class SpriteRendererFeedbackTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so a 0.5 s effect spans four frames with no
    /// rounding drift.
    /// </summary>
    private static readonly HeadlessOptions EighthSecondFrames = new() { FrameDelta = 0.125 };
    private static readonly Color Black = new(0f, 0f, 0f);

    /// <summary>
    /// The host has to exist before SceneObject.Create, which needs a running engine. The caller
    /// owns the returned host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, FeedbackPlayer Player, SpriteRenderer Renderer) Fixture()
    {
        var host = new HeadlessHost(EighthSecondFrames);
        host.Step();
        var obj = SceneObject.Create("Figure");
        var renderer = obj.AddComponent<SpriteRenderer>();
        return (host, obj.AddComponent<FeedbackPlayer>(), renderer);
    }

    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 1e-4f);
        Assert.Equal(expected.G, actual.G, 1e-4f);
        Assert.Equal(expected.B, actual.B, 1e-4f);
        Assert.Equal(expected.A, actual.A, 1e-4f);
    }

    /// <summary>White to black over 0.5 s with a linear curve; the row gives frames run and the grey level then.</summary>
    [Theory]
    [InlineData(ColorFeedbackMode.ToDestinationColor, 1, 0.75f)]
    [InlineData(ColorFeedbackMode.ToDestinationColor, 2, 0.5f)]
    [InlineData(ColorFeedbackMode.ToDestinationColor, 8, 0f)]
    [InlineData(ColorFeedbackMode.ToDestinationColorAndBack, 1, 0.5f)]
    [InlineData(ColorFeedbackMode.ToDestinationColorAndBack, 2, 0f)]
    [InlineData(ColorFeedbackMode.ToDestinationColorAndBack, 3, 0.5f)]
    [InlineData(ColorFeedbackMode.ToDestinationColorAndBack, 8, 1f)]
    public void A_one_way_tint_ends_on_the_destination_and_a_there_and_back_one_on_the_initial_colour(ColorFeedbackMode mode, int frames, float grey)
    {
        var (host, player, renderer) = Fixture();
        // The tuple's host is bound to a using variable, so it is disposed even when an assertion
        // fails.
        using var _ = host;
        var tint = player.Add(new SpriteRendererFeedback
        {
            BoundSpriteRenderer = renderer,
            Mode = mode,
            Duration = 0.5f,
            DestinationColor = Black,
            ToDestinationColorCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f),
        });

        player.PlayFeedbacks(Vector3.Zero);
        host.Step(frames);

        // One frame is 0.125 / 0.5 = a quarter of the duration. One way that gives 1 - 0.25 = 0.75
        // grey; there and back it is already half of the outward leg, so 0.5, with black reached
        // at frame two and 0.5 again at frame three.
        AssertColor(new Color(grey, grey, grey), renderer.Color);
        // The rows run one to three frames, inside the four-frame duration, or eight, well past
        // it, so the exact end frame is not tested here.
        Assert.Equal(frames < 5, tint.IsPlaying);
    }

    /// <summary>A tint played in one mode, then played again (mid-play or after) in the row's second mode, beside a fresh one.</summary>
    [Theory]
    [InlineData(ColorFeedbackMode.OverTime, 2, ColorFeedbackMode.ToDestinationColorAndBack)]
    [InlineData(ColorFeedbackMode.ToDestinationColorAndBack, 8, ColorFeedbackMode.ToDestinationColor)]
    [InlineData(ColorFeedbackMode.ToDestinationColor, 1, ColorFeedbackMode.OverTime)]
    [InlineData(ColorFeedbackMode.ToDestinationColorAndBack, 3, ColorFeedbackMode.ToDestinationColorAndBack)]
    public void A_tint_played_again_follows_its_new_play_exactly_as_a_fresh_one(ColorFeedbackMode first, int frames, ColorFeedbackMode second)
    {
        var (host, player, renderer) = Fixture();
        using var _ = host;
        // Both tints come from the same settings and differ only in renderer and mode, so any
        // difference in colour must come from what the earlier play left behind.
        SpriteRendererFeedback Tint(SpriteRenderer bound, ColorFeedbackMode mode) => new()
        {
            BoundSpriteRenderer = bound,
            Mode = mode,
            Duration = 0.5f,
            DestinationColor = Black,
            ToDestinationColorCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f),
            ColorOverTime = new ColorGradient([new GradientColorKey(Color.White, 0f), new GradientColorKey(Black, 1f)], [new GradientAlphaKey(1f, 0f)]),
        };
        var replayed = player.Add(Tint(renderer, first));
        // The fresh tint gets its own object, renderer and player, which keeps the two plays from
        // writing to the same colour.
        var other = SceneObject.Create("Fresh");
        var freshRenderer = other.AddComponent<SpriteRenderer>();
        var freshPlayer = other.AddComponent<FeedbackPlayer>();
        var fresh = freshPlayer.Add(Tint(freshRenderer, second));
        player.PlayFeedbacks(Vector3.Zero);
        host.Step(frames);

        // The second play may start while the first is still under way. In the first row the
        // renderer is then at mid grey after two of four frames, yet it has to match a renderer
        // that starts from white, so the replay must not take the current colour as its initial
        // one.
        replayed.Mode = second;
        player.PlayFeedbacks(Vector3.Zero);
        freshPlayer.PlayFeedbacks(Vector3.Zero);
        // Comparing before stepping covers the state right after PlayFeedbacks as well. Six rounds
        // go beyond the four-frame duration, so the end of the play is compared too.
        for (var frame = 0; frame < 6; frame++)
        {
            AssertColor(freshRenderer.Color, renderer.Color);
            Assert.Equal(fresh.IsPlaying, replayed.IsPlaying);
            host.Step();
        }
        Assert.False(replayed.IsPlaying);
    }

    /// <summary>
    /// No mode is set here, so the test also relies on the default mode following the gradient.
    /// </summary>
    [Fact]
    public void Over_time_follows_the_gradient_flips_at_the_start_and_a_renderer_that_starts_off_is_on_only_while_playing()
    {
        var (host, player, renderer) = Fixture();
        using var _ = host;
        var red = new Color(1f, 0f, 0f);
        player.Add(new SpriteRendererFeedback
        {
            BoundSpriteRenderer = renderer,
            Duration = 0.5f,
            ColorOverTime = ColorGradient.FromTo(Color.White, red),
            FlipX = true,
            StartsOff = true,
        });

        // Initialization alone must switch the renderer off, before any play has happened.
        player.Initialization();
        Assert.False(renderer.Enabled);
        player.PlayFeedbacks(Vector3.Zero);
        Assert.True(renderer.Enabled);
        Assert.True(renderer.FlipX);
        Assert.False(renderer.FlipY);
        host.Step(2);
        // Two frames are 0.25 s of 0.5 s, halfway from white (1, 1, 1) to red (1, 0, 0), which
        // gives (1, 0.5, 0.5).
        AssertColor(new Color(1f, 0.5f, 0.5f), renderer.Color);
        // Five frames in all make 0.625 s, past the end, so the last gradient colour must stay
        // while the renderer goes off again.
        host.Step(3);

        AssertColor(red, renderer.Color);
        Assert.False(renderer.Enabled);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Restoring_puts_back_the_recorded_colour_and_flips_unless_the_type_is_turned_off()
    {
        var (host, player, renderer) = Fixture();
        using var _ = host;
        renderer.Color = new Color(0.2f, 0.4f, 0.6f);
        renderer.FlipY = true;
        // A zero duration applies the destination colour within PlayFeedbacks itself, which is why
        // no frame is stepped before the assertions.
        player.Add(new SpriteRendererFeedback { BoundSpriteRenderer = renderer, Duration = 0f, FlipX = true, FlipY = true, Mode = ColorFeedbackMode.ToDestinationColor, DestinationColor = Black });
        player.PlayFeedbacks(Vector3.Zero);
        Assert.Equal(Black, renderer.Color);
        // The flip options toggle instead of setting: X goes from false to true, and Y, which was
        // true beforehand, goes to false.
        Assert.Equal((true, false), (renderer.FlipX, renderer.FlipY));

        // With its type disallowed the effect skips the restore, so black stays. The recorded
        // values survive the skipped call, because the same call works once the type is allowed
        // again.
        FeedbackSettings.Of(host.Context).SetAllowed(typeof(SpriteRendererFeedback), false);
        player.RestoreInitialValues();
        Assert.Equal(Black, renderer.Color);
        FeedbackSettings.Of(host.Context).SetAllowed(typeof(SpriteRendererFeedback), true);
        player.RestoreInitialValues();

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), renderer.Color);
        Assert.Equal((false, true), (renderer.FlipX, renderer.FlipY));
    }

    /// <summary>
    /// Proves that flip, colour and turn are each reached through their overridable methods, since
    /// the extra renderer is known only to the derived class.
    /// </summary>
    [Fact]
    public void A_derived_effect_can_apply_every_step_to_more_renderers()
    {
        var (host, player, renderer) = Fixture();
        using var _ = host;
        var extra = SceneObject.Create("Arm").AddComponent<SpriteRenderer>();
        player.Add(new MirroredSpriteFeedback(extra)
        {
            BoundSpriteRenderer = renderer,
            Duration = 0.25f,
            ColorOverTime = ColorGradient.FromTo(Color.White, Black),
            FlipX = true,
            StartsOff = true,
        });

        player.PlayFeedbacks(Vector3.Zero);
        Assert.True(extra.FlipX);
        Assert.True(extra.Enabled);
        // Three frames are 0.375 s, one frame more than the 0.25 s duration needs.
        host.Step(3);

        Assert.Equal(Black, extra.Color);
        Assert.False(extra.Enabled);
        Assert.False(renderer.Enabled);
    }

    /// <summary>Applies the base's flip, colour and turn steps to one more renderer, as a multi-sprite figure's effect does.</summary>
    private sealed class MirroredSpriteFeedback(SpriteRenderer extra) : SpriteRendererFeedback
    {
        protected override void Flip()
        {
            base.Flip();
            // The exclusive or toggles the flip when FlipX is set and leaves it alone otherwise,
            // so a second play would turn the sprite back.
            extra.FlipX ^= FlipX;
        }

        protected override void SetSpriteRendererValues(float time)
        {
            base.SetSpriteRendererValues(time);
            // The gradient is read directly whatever the mode, so the mirror matches the base only
            // for effects that run over time.
            extra.Color = ColorOverTime.Evaluate(time);
        }

        protected override void Turn(bool status)
        {
            base.Turn(status);
            extra.Enabled = status;
        }
    }
}
