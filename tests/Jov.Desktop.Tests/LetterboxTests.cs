/*
 * Checks how Letterbox.Fit scales and centres a 1080 x 1920 canvas in a window, and how ToCanvas
 * maps window points back.
 */
using System.Numerics;
using Jov.Engine.Raylib.Hosting;

namespace Jov.Desktop.Tests;

public class LetterboxTests
{
    private static readonly Vector2 Canvas = new(1080, 1920);

    /// <summary>
    /// For 1080 x 960 the axis ratios are 1 and 0.5. The smaller wins, the canvas becomes 540 wide,
    /// and the 540 left over gives 270 on each side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]      // the default window: exact half size
    [InlineData(1080, 960, 0.5f, 270f, 0f)]   // wider: bars left and right
    [InlineData(540, 1200, 0.5f, 0f, 120f)]   // taller: bars top and bottom
    public void Fits_the_canvas_inside_the_window_centred(float w, float h, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(new Vector2(w, h), Canvas);
        Assert.Equal(scale, box.Scale, 3);
        Assert.Equal(offsetX, box.Offset.X, 1);
        Assert.Equal(offsetY, box.Offset.Y, 1);
    }

    /// <summary>
    /// The offset is subtracted before dividing by the scale: (540 - 270) / 0.5 = 540.
    /// </summary>
    [Theory]
    [InlineData(1080, 960, 270, 0, 0, 0)]
    [InlineData(1080, 960, 540, 480, 540, 960)]
    [InlineData(1080, 960, 810, 960, 1080, 1920)]
    public void Maps_window_points_back_to_canvas_pixels(float w, float h, float px, float py, float cx, float cy)
    {
        var canvasPoint = Letterbox.Fit(new Vector2(w, h), Canvas).ToCanvas(new Vector2(px, py));
        Assert.Equal(cx, canvasPoint.X, 1);
        Assert.Equal(cy, canvasPoint.Y, 1);
    }
}
