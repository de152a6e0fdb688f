/*
 * Checks how a Label turns its text into draw calls and when it rebuilds its layout. Setup
 * attaches a recording renderer to the host and makes a label with known metrics; the drawing
 * tests then step one frame and compare the recorded DrawText calls, whose order is the paint
 * order. The layout test calls GetLayout directly and needs no frame.
 */
using System.Numerics;
using Jov.Engine.Hosting;
using Jov.Engine.Rendering;
using Jov.Engine.Tests.Support;
using Jov.Engine.UI;

namespace Jov.Engine.Tests.UI;

/// <summary>Labels here sit at canvas (100, 100) sized 200x60, which is render (100, 1760, 200, 60).</summary>
public sealed class LabelTests
{
    private static (Label Label, RecordingRenderer Renderer) Setup(HeadlessHost host)
    {
        var renderer = new RecordingRenderer();
        host.Renderer = renderer;
        var canvas = UiTestKit.CreateCanvas();
        var label = UiTestKit.CreateRect(canvas.Owner, "Label", 100, 100, 200, 60).AddComponent<Label>();
        label.FontSize = 10;
        label.Alignment = TextAlignment.TopLeft;
        return (label, renderer);
    }

    [Fact]
    public void Runs_draw_at_their_layout_positions_inside_the_rect()
    {
        using var host = new HeadlessHost();
        var (label, renderer) = Setup(host);
        label.Text = "ab <color=#00FF00>cd</color>\nef";
        label.Color = new Color(1, 1, 1, 0.5f);

        host.Step();

        var texts = renderer.OfKind("DrawText").ToList();
        Assert.Equal(["ab ", "cd", "ef"], texts.Select(t => t.Text));
        Assert.Equal([new Vector2(100, 1760), new Vector2(114, 1760), new Vector2(100, 1772)], texts.Select(t => t.Point));
        Assert.Equal(new Color(1, 1, 1, 0.5f), texts[0].Color);
        // A tagged colour replaces the label's colour but fades with it.
        Assert.Equal(new Color(0, 1, 0, 0.5f), texts[1].Color);
    }

    [Fact]
    public void Scaling_the_object_scales_the_text_without_rewrapping()
    {
        using var host = new HeadlessHost();
        var (label, renderer) = Setup(host);
        label.Text = "aaaa bbbb";
        // Unscaled, "aaaa bbbb" is 22 + 3 + 22 = 47 wide and wraps at 40. Wrapping is decided at
        // this size, and the 0.5 scale is applied only to the finished lines.
        label.RectTransform!.SizeDelta = new Vector2(40, 60);
        // Scaling shrinks towards the pivot, so this keeps the bottom-left corner at (100, 100).
        label.RectTransform.Pivot = Vector2.Zero;
        label.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);

        host.Step();

        var texts = renderer.OfKind("DrawText").ToList();
        Assert.Equal(["aaaa", "bbbb"], texts.Select(t => t.Text));
        Assert.Equal([5f, 5f], texts.Select(t => t.Size));
        // Half of the 60-high rect is 30, its top at canvas y 130; the second line is 6 below.
        Assert.Equal([new Vector2(100, 1790), new Vector2(100, 1796)], texts.Select(t => t.Point));
    }

    [Fact]
    public void Shadow_and_outline_draw_behind_the_text_in_their_own_colour()
    {
        using var host = new HeadlessHost();
        var (label, renderer) = Setup(host);
        label.Text = "<color=red>x</color>";
        label.ShadowColor = Color.Black;
        // Offsets are in canvas space with y up, so -3 moves the shadow down, to 1763 in render
        // space.
        label.ShadowOffset = new Vector2(2, -3);
        label.OutlineColor = new Color(0, 0, 1);
        label.OutlineThickness = 1;

        host.Step();

        var texts = renderer.OfKind("DrawText").ToList();
        // One shadow, four outline copies and the text itself, painted last so that it ends up on
        // top. The red tag colours only that last draw.
        Assert.Equal(6, texts.Count);
        Assert.Equal((new Vector2(102, 1763), Color.Black), (texts[0].Point, texts[0].Color));
        Assert.All(texts.Skip(1).Take(4), t => Assert.Equal(new Color(0, 0, 1), t.Color));
        Assert.Equal((new Vector2(100, 1760), new Color(1, 0, 0)), (texts[5].Point, texts[5].Color));
    }

    [Fact]
    public void Layout_is_rebuilt_when_text_settings_or_size_change()
    {
        using var host = new HeadlessHost();
        var (label, _) = Setup(host);
        label.Text = "aaa bbb";

        var first = label.GetLayout();
        // The same instance coming back proves the layout is cached, not merely equal.
        Assert.Same(first, label.GetLayout());
        Assert.Single(first.Lines);
        // Equal text made anew (as a number formatted each frame is) keeps the layout.
        label.Text = string.Concat("aaa", " bbb");
        Assert.Same(first, label.GetLayout());

        // The text is 36 wide, so it fitted the 200-wide rect but breaks at 20.
        label.RectTransform!.SizeDelta = new Vector2(20, 60);
        Assert.Equal(2, label.GetLayout().Lines.Count);

        label.WordWrap = false;
        Assert.Single(label.GetLayout().Lines);

        // Wrapping is still off here, yet explicit newlines go on splitting lines.
        label.Text = "a\nb\nc";
        Assert.Equal(3, label.GetLayout().Lines.Count);
    }
}
