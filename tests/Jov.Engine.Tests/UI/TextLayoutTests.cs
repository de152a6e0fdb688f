/*
 * Checks line breaking, alignment, spacing, styled runs and automatic font sizing of text layout,
 * with no host or scene. Tests call Lay, which builds a layout from the shared measurer and the
 * Size10 settings or a changed copy of them. Lines then joins the result into one string for the
 * wrapping tests, while the others read run positions and sizes directly. Expected numbers follow
 * from the fixed character widths, and y grows downward.
 */
using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.UI;

namespace Jov.Engine.Tests.UI;

/// <summary>
/// With the headless metrics at size 10 a character is 5.5 wide, a space 3, and a line 12 tall.
/// Lines are written with '|' between them.
/// </summary>
public sealed class TextLayoutTests
{
    private static readonly ApproximateTextMeasurer Measurer = new();
    /// <summary>
    /// Word wrap is not set here, yet the wrapping tests depend on it being on by default.
    /// </summary>
    private static readonly TextLayoutSettings Size10 = new() { FontSize = 10, Alignment = TextAlignment.TopLeft };

    private static TextLayout Lay(string text, float width, TextLayoutSettings? settings = null, float height = 1000) =>
        TextLayout.Build(text, settings ?? Size10, new Vector2(width, height), Measurer);

    private static string Lines(TextLayout layout) => string.Join("|", layout.Lines.Select(l => l.Text));

    [Theory]
    [InlineData("aaa bbb ccc", 40, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 36, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 35, "aaa|bbb|ccc")]
    [InlineData("aaa   bbb", 30, "aaa|bbb")]
    [InlineData("  aaa", 100, "  aaa")]
    [InlineData("ab\ncd", 100, "ab|cd")]
    [InlineData("ab\n\ncd", 100, "ab||cd")]
    [InlineData("ab\r\ncd\n", 100, "ab|cd|")]
    [InlineData("abcdefghij", 20, "abc|def|ghi|j")]
    [InlineData("hi abcdefghij", 20, "hi|abc|def|ghi|j")]
    [InlineData("abc", 1, "a|b|c")]
    [InlineData("a<color=red>bc de</color>f gh", 30, "abc|def|gh")]
    public void Wraps_at_spaces_and_breaks_long_words(string text, float width, string expected)
    {
        // "aaa bbb" is 6 * 5.5 + 3 = 36 wide, so it fits in 36 but not in 35. Spaces at a wrap are
        // dropped, leading ones are kept, and a trailing newline adds an empty line. A word too
        // long for a line is cut into pieces that fit, with at least one character per line even
        // at width 1. A tag inside a word is no place to break.
        Assert.Equal(expected, Lines(Lay(text, width)));
    }

    [Fact]
    public void Without_wrapping_only_explicit_newlines_break()
    {
        var layout = Lay("aaa bbb ccc\nd", 10, Size10 with { WordWrap = false });

        Assert.Equal("aaa bbb ccc|d", Lines(layout));
        // The size reports the true width of 55.5, although the box is only 10 wide.
        Assert.Equal(5.5f * 9 + 3 * 2, layout.Size.X, 3);
    }

    [Fact]
    public void Empty_text_has_no_lines()
    {
        var layout = Lay("", 100);

        Assert.Empty(layout.Lines);
        Assert.Equal(Vector2.Zero, layout.Size);
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 0, 0)]
    [InlineData(TextAlignment.Top, 44.5f, 0)]
    [InlineData(TextAlignment.TopRight, 89, 0)]
    [InlineData(TextAlignment.Left, 0, 24)]
    [InlineData(TextAlignment.Center, 44.5f, 24)]
    [InlineData(TextAlignment.Right, 89, 24)]
    [InlineData(TextAlignment.BottomLeft, 0, 48)]
    [InlineData(TextAlignment.Bottom, 44.5f, 48)]
    [InlineData(TextAlignment.BottomRight, 89, 48)]
    public void Alignment_places_the_block_in_the_box(TextAlignment alignment, float x, float y)
    {
        // "ab" is 11 wide and 12 tall, so the free space is 89 by 48. Centring takes half of it,
        // 44.5 and 24.
        var layout = Lay("ab", 100, Size10 with { Alignment = alignment }, height: 60);

        var run = Assert.Single(Assert.Single(layout.Lines).Runs);
        Assert.Equal(new Vector2(x, y), run.Position);
    }

    [Fact]
    public void Each_line_is_aligned_by_its_own_width()
    {
        var layout = Lay("aaaa\nb", 100, Size10 with { Alignment = TextAlignment.Right });

        Assert.Equal(100 - 22f, layout.Lines[0].Runs[0].Position.X, 3);
        Assert.Equal(100 - 5.5f, layout.Lines[1].Runs[0].Position.X, 3);
    }

    [Fact]
    public void Line_spacing_stretches_the_distance_between_lines()
    {
        var layout = Lay("a\nb\nc", 100, Size10 with { LineSpacing = 1.5f });

        // Lines start 12 * 1.5 = 18 apart, but the last one adds only its plain height: 36 + 12 =
        // 48.
        Assert.Equal([0f, 18f, 36f], layout.Lines.Select(l => l.Y));
        Assert.Equal(48f, layout.Size.Y, 3);
    }

    [Fact]
    public void Nested_colour_and_size_tags_make_styled_runs_on_a_shared_bottom()
    {
        var layout = Lay("a<color=red>b<size=20>c</size>d</color>e", 1000);

        var line = Assert.Single(layout.Lines);
        var runs = line.Runs;
        Assert.Equal(["a", "b", "c", "d", "e"], runs.Select(r => r.Text));
        // A null colour marks runs outside any colour tag. The nested size tag keeps the red
        // around it, and closing it restores size 10 for "d".
        Assert.Equal([null, new Color(1, 0, 0), new Color(1, 0, 0), new Color(1, 0, 0), null], runs.Select(r => r.Color));
        Assert.Equal([10f, 10f, 20f, 10f, 10f], runs.Select(r => r.FontSize));
        Assert.Equal([0f, 5.5f, 11f, 22f, 27.5f], runs.Select(r => r.Position.X));
        // The line is as tall as its biggest run (24); smaller runs sit 12 lower.
        Assert.Equal(24f, line.Height, 3);
        Assert.Equal([12f, 12f, 0f, 12f, 12f], runs.Select(r => r.Position.Y));
    }

    [Fact]
    public void A_size_tag_wider_than_the_line_wraps_with_its_own_width()
    {
        // "<size=20>" words are 11 per character: "aa" at 20 is 22 wide.
        var layout = Lay("x <size=20>aa</size> y", 30);

        Assert.Equal("x|aa|y", Lines(layout));
    }

    [Fact]
    public void An_empty_line_is_as_tall_as_the_size_it_was_written_in()
    {
        var layout = Lay("<size=20>a\n\nb</size>", 100);

        // The middle line has no characters to measure, so it takes its height from the size tag
        // that is still open.
        Assert.Equal([24f, 24f, 24f], layout.Lines.Select(l => l.Height));
    }

    [Theory]
    [InlineData("aaaa", 22, 12, 20, 10)]
    [InlineData("aaaa", 1000, 1000, 20, 20)]
    [InlineData("aaaa bbbb", 22, 24, 20, 10)]
    [InlineData("aaaa", 2, 2, 20, 8)]
    public void Auto_size_picks_the_largest_font_that_fits(string text, float width, float height, float size, float expected)
    {
        // FontSize acts as the upper limit here. At size 10 "aaaa" is exactly 22 wide and 12 tall,
        // and a perfect fit is accepted. With wrapping, "aaaa bbbb" fills 22 by 24 at the same
        // size. A 2 by 2 box fits nothing, so the minimum of 8 is used and the text overflows.
        var settings = Size10 with { FontSize = size, AutoSize = true, MinFontSize = 8 };

        var layout = Lay(text, width, settings, height);

        Assert.Equal(expected, layout.FontSize);
    }

    [Fact]
    public void Auto_size_shrinks_size_tags_in_proportion()
    {
        var settings = Size10 with { FontSize = 20, AutoSize = true, MinFontSize = 1 };

        var layout = Lay("a<size=40>b</size>", 1000, settings, height: 24);

        Assert.Equal(10f, layout.FontSize);
        Assert.Equal([10f, 20f], layout.Lines[0].Runs.Select(r => r.FontSize));
    }
}
