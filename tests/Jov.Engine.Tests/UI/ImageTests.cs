/*
 * Checks how an image turns its fill, sprite, border and panel settings into draw calls. Setup
 * puts one image on a canvas and connects a recording renderer; each test sets properties, steps
 * the host once and compares the recorded calls. Canvas y runs upwards and render y downwards, so
 * expected rects are flipped against the 1920 height: 1920 - 100 - 200 = 1620. The nine-slice
 * shrinking test calls NineSlice.Draw directly and needs no host.
 */
using System.Numerics;
using Jov.Engine.Hosting;
using Jov.Engine.Rendering;
using Jov.Engine.Tests.Support;
using Jov.Engine.UI;

namespace Jov.Engine.Tests.UI;

/// <summary>Every image here sits at canvas (100, 100) sized 400x200, which is render (100, 1620, 400, 200).</summary>
public sealed class ImageTests
{
    private static readonly Texture Sheet = new("sheet.png", 256, 256);

    private static (Image Image, RecordingRenderer Renderer) Setup(HeadlessHost host)
    {
        var renderer = new RecordingRenderer();
        host.Renderer = renderer;
        var canvas = UiTestKit.CreateCanvas();
        return (UiTestKit.CreateImage(canvas.Owner, "Image", 100, 100, 400, 200), renderer);
    }

    /// <summary>
    /// A horizontal fill grows from the left and a vertical one from the bottom. A quarter of the
    /// height is 50, and in downward render coordinates it starts at 1620 + 150 = 1770. An amount
    /// of 3 is held to 1 and draws the full rect.
    /// </summary>
    [Theory]
    [InlineData(ImageFillMethod.Horizontal, 1f, 100, 1620, 400, 200)]
    [InlineData(ImageFillMethod.Horizontal, 0.25f, 100, 1620, 100, 200)]
    [InlineData(ImageFillMethod.Vertical, 0.25f, 100, 1770, 400, 50)]
    [InlineData(ImageFillMethod.Vertical, 0.5f, 100, 1720, 400, 100)]
    [InlineData(ImageFillMethod.Horizontal, 3f, 100, 1620, 400, 200)]
    public void Fill_amount_draws_the_filled_part_of_the_rect(ImageFillMethod method, float amount, float x, float y, float w, float h)
    {
        using var host = new HeadlessHost();
        var (image, renderer) = Setup(host);
        image.FillMethod = method;
        image.FillAmount = amount;

        host.Step();

        UiTestKit.AssertRect(new RectF(x, y, w, h), Assert.Single(renderer.Calls).Rect);
    }

    /// <summary>
    /// Zero and negative amounts must produce no call at all, not a rect of zero or negative size.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void An_empty_fill_draws_nothing(float amount)
    {
        using var host = new HeadlessHost();
        var (image, renderer) = Setup(host);
        image.FillAmount = amount;

        host.Step();

        Assert.Empty(renderer.Calls);
    }

    [Fact]
    public void Radial_fill_draws_a_clockwise_pie_from_the_top()
    {
        using var host = new HeadlessHost();
        var (image, renderer) = Setup(host);
        image.FillMethod = ImageFillMethod.Radial360;
        image.FillAmount = 0.25f;

        host.Step();

        var ring = Assert.Single(renderer.Calls);
        Assert.Equal("FillRing", ring.Kind);
        // The centre of the 400 by 200 rect is (100 + 200, 1620 + 100).
        Assert.Equal(new Vector2(300, 1720), ring.Point);
        // The radius is half the shorter side, 200 / 2 = 100, so the pie stays inside the rect. A
        // quarter fill sweeps from 0 to 90 degrees, and the zero size leaves no hole in the ring.
        Assert.Equal((0f, 100f, 0f, 90f), (ring.Size, ring.Radius, ring.Start, ring.End));
    }

    /// <summary>
    /// The same fraction is cut from source and target, so the picture keeps its scale. A vertical
    /// quarter takes the bottom 10 of the sprite's 40 rows, starting at 20 + 30 = 50, and the
    /// bottom 50 of the target. The sprite's offset (10, 20) in the sheet must be kept.
    /// </summary>
    [Theory]
    [InlineData(ImageFillMethod.Horizontal, 0.5f, 10, 20, 25, 40, 100, 1620, 200, 200)]
    [InlineData(ImageFillMethod.Vertical, 0.25f, 10, 50, 50, 10, 100, 1770, 400, 50)]
    public void A_filled_sprite_is_cut_rather_than_squashed(ImageFillMethod method, float amount,
        float sx, float sy, float sw, float sh, float dx, float dy, float dw, float dh)
    {
        using var host = new HeadlessHost();
        var (image, renderer) = Setup(host);
        image.Sprite = new Sprite("bar", Sheet, new RectF(10, 20, 50, 40));
        image.FillMethod = method;
        image.FillAmount = amount;

        host.Step();

        var call = Assert.Single(renderer.Calls);
        UiTestKit.AssertRect(new RectF(sx, sy, sw, sh), call.Source);
        UiTestKit.AssertRect(new RectF(dx, dy, dw, dh), call.Rect);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_centred()
    {
        using var host = new HeadlessHost();
        var (image, renderer) = Setup(host);
        image.Sprite = new Sprite("icon", Sheet, new RectF(0, 0, 100, 100));
        image.PreserveAspect = true;
        image.Color = new Color(1, 0, 0);

        host.Step();

        var call = Assert.Single(renderer.Calls);
        // A square sprite in a 400 by 200 rect is limited by the height, giving 200 by 200. The
        // 200 spare units of width are split evenly, so x is 100 + 100.
        UiTestKit.AssertRect(new RectF(200, 1620, 200, 200), call.Rect);
        Assert.Equal(new Color(1, 0, 0), call.Color);
    }

    [Fact]
    public void A_bordered_sprite_is_nine_sliced_with_corners_kept()
    {
        using var host = new HeadlessHost();
        var (image, renderer) = Setup(host);
        // The border is given as left, bottom, right, top. The unequal 5 and 8 show up a swap of
        // bottom and top.
        image.Sprite = new Sprite("panel", Sheet, new RectF(0, 0, 30, 30)) { Border = new Vector4(10, 5, 10, 8) };

        host.Step();

        var calls = renderer.OfKind("DrawTexture").ToList();
        // Three rows of three pieces, recorded from left to right and top to bottom, so index 0 is
        // the top-left piece, 4 the centre and 8 the bottom-right.
        Assert.Equal(9, calls.Count);
        // Top-left corner: left 10 by top 8, unstretched.
        UiTestKit.AssertRect(new RectF(0, 0, 10, 8), calls[0].Source);
        UiTestKit.AssertRect(new RectF(100, 1620, 10, 8), calls[0].Rect);
        // Centre stretches into what the borders leave.
        UiTestKit.AssertRect(new RectF(10, 8, 10, 17), calls[4].Source);
        // The borders take 10 + 10 from the width and 8 + 5 from the height: 400 - 20 = 380 and
        // 200 - 13 = 187. The source centre shrinks the same way, to 10 by 17.
        UiTestKit.AssertRect(new RectF(110, 1628, 380, 187), calls[4].Rect);
        // Bottom-right corner.
        UiTestKit.AssertRect(new RectF(20, 25, 10, 5), calls[8].Source);
        UiTestKit.AssertRect(new RectF(490, 1815, 10, 5), calls[8].Rect);
    }

    [Fact]
    public void Nine_slice_borders_shrink_when_the_rect_is_smaller_than_them()
    {
        var renderer = new RecordingRenderer();
        var sprite = new Sprite("panel", Sheet, new RectF(0, 0, 40, 40)) { Border = new Vector4(20, 20, 20, 20) };

        NineSlice.Draw(renderer, sprite, new RectF(0, 0, 20, 100), Color.White);

        var widths = renderer.Calls.Select(c => c.Rect.Width).Distinct().ToList();
        // Left and right borders of 20 each do not fit into a width of 20, so both are halved to
        // 10 and meet without overlapping.
        Assert.Equal([10f], widths);
        // The borders use up the whole 40 by 40 sprite, so the middle row and column have no
        // source pixels and are skipped, leaving the four corners.
        Assert.Equal(4, renderer.Calls.Count);
    }

    [Fact]
    public void A_panel_draws_shadow_then_gradient_then_outline()
    {
        using var host = new HeadlessHost();
        var (image, renderer) = Setup(host);
        image.CornerRadius = 12;
        image.GradientTop = new Color(1, 1, 1);
        image.GradientBottom = new Color(0.5f, 0.5f, 0.5f);
        image.Color = new Color(1, 0, 0);
        image.ShadowColor = new Color(0, 0, 0, 0.5f);
        image.ShadowOffset = new Vector2(4, -6);
        image.OutlineColor = new Color(0, 0, 1);
        image.OutlineThickness = 3;

        host.Step();

        // The order matters because later calls paint over earlier ones: the shadow must lie
        // underneath and the outline on top.
        Assert.Equal(["FillRoundedRect", "FillGradientRect", "StrokeRoundedRect"], renderer.Calls.Select(c => c.Kind));
        var (shadow, fill, outline) = (renderer.Calls[0], renderer.Calls[1], renderer.Calls[2]);
        // A negative canvas y drops the shadow down the screen.
        UiTestKit.AssertRect(new RectF(104, 1626, 400, 200), shadow.Rect);
        Assert.Equal(new Color(0, 0, 0, 0.5f), shadow.Color);
        Assert.Equal(new Color(1, 0, 0), fill.Color);
        // The image colour multiplies both gradient ends: red times (0.5, 0.5, 0.5) is (0.5, 0,
        // 0).
        Assert.Equal(new Color(0.5f, 0, 0), fill.Color2);
        Assert.Equal(12f, fill.Radius);
        Assert.Equal((3f, new Color(0, 0, 1)), (outline.Size, outline.Color));
    }

    /// <summary>
    /// A radius of 0 must use the plain FillRect call, and any test that filters recorded calls by
    /// that kind depends on this choice.
    /// </summary>
    [Theory]
    [InlineData(0f, "FillRect")]
    [InlineData(8f, "FillRoundedRect")]
    public void A_flat_panel_uses_the_plain_fill_when_square(float radius, string kind)
    {
        using var host = new HeadlessHost();
        var (image, renderer) = Setup(host);
        image.CornerRadius = radius;

        host.Step();

        Assert.Equal(kind, Assert.Single(renderer.Calls).Kind);
    }
}
