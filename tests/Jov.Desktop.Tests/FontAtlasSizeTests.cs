/*
 * Checks the atlas size RaylibFont picks for a drawn pixel size, and that the preloaded sizes
 * include each pick.
 */
using Jov.Engine.Raylib.Rendering;

namespace Jov.Desktop.Tests;

public class FontAtlasSizeTests
{
    [Theory]
    [InlineData(3f)]
    [InlineData(8f)]
    [InlineData(8.01f)]
    [InlineData(17.5f)]
    [InlineData(19f)]
    [InlineData(45.2f)]
    [InlineData(96f)]
    [InlineData(250f)]
    public void Text_is_drawn_from_an_atlas_at_least_its_size_and_at_most_a_step_larger(float pixelSize)
    {
        var atlas = RaylibFont.AtlasSizeFor(pixelSize);

        // Drawn smaller than rasterised stays sharp; drawn larger would blur.
        Assert.True(atlas >= MathF.Floor(pixelSize), $"{pixelSize} px drawn from a {atlas} px atlas");
        // At 45.2 px the atlas may be 45 to 54.24 px; at 3 px the floor of 8 replaces 3.6 as the
        // upper limit.
        Assert.True(atlas <= Math.Max(8f, pixelSize * 1.2f), $"{pixelSize} px drawn from a {atlas} px atlas");
    }

    [Fact]
    public void Preloading_up_to_a_size_covers_every_smaller_size_drawn()
    {
        var preloaded = RaylibFont.AtlasSizesUpTo(100f).ToHashSet();

        // Quarter steps are exact in a float, so the loop really reaches 100.
        for (var size = 1f; size <= 100f; size += 0.25f)
        {
            Assert.Contains(RaylibFont.AtlasSizeFor(size), preloaded);
        }
    }
}
