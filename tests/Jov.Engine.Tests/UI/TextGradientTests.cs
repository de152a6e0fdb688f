/*
 * Checks how a label's gradient reaches the renderer, using a recording renderer that is attached
 * to the host before the frame is stepped. A gradient line is drawn several times at one position,
 * each time clipped to a different horizontal band and in one flat colour. Without a gradient
 * there must be one draw and no clip.
 */
using Jov.Engine.Hosting;
using Jov.Engine.Rendering;
using Jov.Engine.Tests.Support;
using Jov.Engine.UI;

namespace Jov.Engine.Tests.UI;

public sealed class TextGradientTests
{
    [Fact]
    public void A_gradient_shades_each_line_from_top_to_foot_in_clipped_bands()
    {
        using var host = new HeadlessHost();
        var renderer = new RecordingRenderer();
        host.Renderer = renderer;
        var label = UiTestKit.CreateRect(UiTestKit.CreateCanvas().Owner, "Rarity", 0, 1000, 600, 100).AddComponent<Label>();
        label.Text = "Legendary";
        label.Color = new Color(1f, 1f, 1f, 0.5f);
        label.ColorGradient = new TextGradient(new Color(1f, 1f, 0f), new Color(1f, 0f, 0f));

        host.Step();

        var texts = renderer.OfKind("DrawText").ToList();
        var clips = renderer.OfKind("PushClip").ToList();
        Assert.Equal(6, texts.Count);
        Assert.Equal(6, clips.Count);
        Assert.Equal(6, renderer.OfKind("PopClip").Count());
        // The text itself never shifts between draws; only the clip decides which slice of the
        // glyphs appears.
        Assert.All(texts, t => Assert.Equal(texts[0].Point, t.Point));
        // Bands run down the glyphs without gaps, greener (yellower) at the top, all at the label's alpha.
        for (var i = 1; i < clips.Count; i++)
        {
            Assert.Equal(clips[i - 1].Rect.Y + clips[i - 1].Rect.Height, clips[i].Rect.Y, 3);
            Assert.True(texts[i].Color.G < texts[i - 1].Color.G);
        }
        // Each of the six bands takes the colour at its middle. The first middle is at 1/12, so
        // green is 1 - 1/12 = 11/12, and the last is at 11/12, which leaves 1/12.
        UiTestKit.AssertColor(new Color(1f, 11f / 12f, 0f, 0.5f), texts[0].Color);
        UiTestKit.AssertColor(new Color(1f, 1f / 12f, 0f, 0.5f), texts[5].Color);
    }

    [Fact]
    public void Without_a_gradient_a_run_is_drawn_once_unclipped()
    {
        using var host = new HeadlessHost();
        var renderer = new RecordingRenderer();
        host.Renderer = renderer;
        var label = UiTestKit.CreateRect(UiTestKit.CreateCanvas().Owner, "Plain", 0, 1000, 600, 100).AddComponent<Label>();
        label.Text = "<color=red>Rare</color>";
        // With rich text off the tags are ordinary characters, so the whole string must arrive as
        // a single run.
        label.RichText = false;

        host.Step();

        var text = Assert.Single(renderer.OfKind("DrawText"));
        Assert.Equal("<color=red>Rare</color>", text.Text);
        Assert.Empty(renderer.OfKind("PushClip"));
    }
}
