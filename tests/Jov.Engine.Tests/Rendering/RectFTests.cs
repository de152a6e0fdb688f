/*
 * Checks the geometry of a float rectangle against one fixed box: containment, overlap, inflation
 * and its derived points. Rectangles and points are written as text in the rows and parsed by the
 * Near helpers, with rectangles given as x, y, width, height.
 */
using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Rendering;

public sealed class RectFTests
{
    /// <summary>
    /// Spans X 10 to 40 and Y 20 to 60; the expected values in the rows all derive from these
    /// edges.
    /// </summary>
    private static readonly RectF Box = new(10, 20, 30, 40);

    [Theory]
    [InlineData("25,40", true)]
    [InlineData("10,20", true)]
    [InlineData("40,60", true)]
    [InlineData("10,60", true)]
    [InlineData("9.99,40", false)]
    [InlineData("40.01,40", false)]
    [InlineData("25,19.99", false)]
    [InlineData("25,60.01", false)]
    public void Contains_includes_the_edges(string point, bool expected) =>
        Assert.Equal(expected, Box.Contains(Near.V2(point)));

    /// <summary>
    /// Without overlap the result starts at the larger of the two minimums with size zero, so a
    /// rectangle at 100,100 gives 100,100,0,0 and not a negative width of 40 - 100.
    /// </summary>
    [Theory]
    [InlineData("20,30,100,100", "20,30,20,30")]
    [InlineData("0,0,100,100", "10,20,30,40")]
    [InlineData("15,25,5,5", "15,25,5,5")]
    [InlineData("40,20,10,10", "40,20,0,0")]
    [InlineData("100,100,5,5", "100,100,0,0")]
    public void Intersect_gives_the_overlap_or_an_empty_rect(string other, string expected)
    {
        var overlap = Box.Intersect(Near.Rect(other));

        Near.Equal(Near.Rect(expected), overlap);
        Assert.Equal(overlap, Near.Rect(other).Intersect(Box));
    }

    /// <summary>
    /// Each side moves by the amount, so a size changes by twice that: 5 turns width 30 into 40 and
    /// X 10 into 5.
    /// </summary>
    [Theory]
    [InlineData(5f, "5,15,40,50")]
    [InlineData(-5f, "15,25,20,30")]
    [InlineData(0f, "10,20,30,40")]
    public void Inflate_grows_or_shrinks_every_side(float amount, string expected) =>
        Near.Equal(Near.Rect(expected), Box.Inflate(amount));

    [Fact]
    public void Corners_centre_and_size()
    {
        Assert.Equal(new Vector2(10, 20), Box.Min);
        Assert.Equal(new Vector2(40, 60), Box.Max);
        Assert.Equal(new Vector2(25, 40), Box.Center);
        Assert.Equal(new Vector2(30, 40), Box.Size);
        Assert.Equal(Box, RectF.FromMinMax(Box.Min, Box.Max));
    }
}
