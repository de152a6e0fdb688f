/*
 * Checks that FramePacing.SpareTime returns the unused part of a frame, limited by a cap and never
 * below zero.
 */
using Jov.Engine.Raylib.Hosting;

namespace Jov.Desktop.Tests;

public class FramePacingTests
{
    /// <summary>
    /// At 60 frames a second a frame lasts 16.67 ms: 2 used leaves 14.67, and 40 used gives 0.
    /// </summary>
    [Theory]
    // frame rate, milliseconds used, cap -> spare milliseconds
    [InlineData(60, 2.0, 16.0, 14.67)]
    [InlineData(60, 0.0, 10.0, 10.0)]
    [InlineData(60, 16.6, 16.0, 0.07)]
    [InlineData(60, 16.7, 16.0, 0.0)]
    [InlineData(60, 40.0, 16.0, 0.0)]
    [InlineData(30, 20.0, 16.0, 13.33)]
    public void Loading_ahead_gets_only_what_is_left_of_the_frame(int frameRate, double usedMs, double capMs, double expectedMs)
    {
        var spare = FramePacing.SpareTime(frameRate, TimeSpan.FromMilliseconds(usedMs), TimeSpan.FromMilliseconds(capMs));

        Assert.Equal(expectedMs, spare.TotalMilliseconds, 2);
    }
}
