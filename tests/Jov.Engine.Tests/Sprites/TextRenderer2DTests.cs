/*
 * Checks that TextRenderer2D turns a world position and font size into centred text with an
 * outline beneath it, and that it skips text that cannot be seen. Each test draws through the
 * kit's recorder and default camera, so 0.5 units become 50 pixels.
 */
using System.Numerics;
using Jov.Engine.Feedbacks;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Sprites;

public sealed class TextRenderer2DTests
{
    [Fact]
    public void Text_is_centred_on_its_world_position_at_its_world_size_with_the_rim_underneath()
    {
        var (host, renderer) = SpriteTestKit.CreateHost();
        using var _ = host;
        SpriteTestKit.CreateCamera();
        var obj = SceneObject.Create("Number");
        obj.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        var text = obj.AddComponent<TextRenderer2D>();
        text.FontSize = 0.5f;
        text.OutlineColor = Color.Hex("#000000");
        ((IFloatingText)text).SetText("12");
        ((IFloatingText)text).SetColor(Color.White.WithAlpha(0.5f));

        var calls = SpriteTestKit.DrawFrame(host, renderer);

        Assert.Equal(5, calls.Count);
        // The first four calls are the rim, and the text comes last so that it covers them. The
        // rim takes on the text's alpha of 0.5 although its own colour was given as opaque.
        Assert.All(calls.Take(4), c => Assert.Equal(0.5f, c.Color.A, 3));
        var main = calls[^1];
        Assert.Equal("12", main.Text);
        Assert.Equal(50f, main.Size, 3);
        // Measuring with the host's own text measurer avoids fixed glyph widths. World (1, 2) is
        // pixel (640, 760), and the recorded point is the top-left corner, half a width and half a
        // line height away.
        var measurer = host.Context.Text;
        Near.Equal(new Vector2(640f - measurer.MeasureWidth("12", 50f) / 2f, 760f - measurer.LineHeight(50f) / 2f), main.Point);
    }

    [Fact]
    public void Empty_or_transparent_text_draws_nothing()
    {
        var (host, renderer) = SpriteTestKit.CreateHost();
        using var _ = host;
        SpriteTestKit.CreateCamera();
        var text = SceneObject.Create("Number").AddComponent<TextRenderer2D>();
        // No text has been assigned yet, so this frame covers the empty case; the next one has
        // text but zero alpha.
        Assert.Empty(SpriteTestKit.DrawFrame(host, renderer));
        text.Text = "7";
        text.Color = Color.White.WithAlpha(0f);
        Assert.Empty(SpriteTestKit.DrawFrame(host, renderer));
    }
}
