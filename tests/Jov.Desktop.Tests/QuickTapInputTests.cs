/*
 * Checks that button edges and key presses falling between two frames are still there when the
 * frame reads them. ButtonLatch takes press and release events and is read as (down, wentDown,
 * wentUp), while TextKeys.Count turns one frame's keys into a backspace count and an enter flag.
 */
using Jov.Engine.Raylib.Input;
using Raylib_cs;

namespace Jov.Desktop.Tests;

public class QuickTapInputTests
{
    [Theory]
    // Events between two frames, then what the frame reads.
    [InlineData("press release", false, true, true)]
    [InlineData("press", true, true, false)]
    [InlineData("release", false, false, true)]
    [InlineData("press release press", true, true, true)]
    [InlineData("", false, false, false)]
    public void A_frame_sees_every_edge_of_the_events_since_the_last(string events, bool down, bool wentDown, bool wentUp)
    {
        var latch = new ButtonLatch();
        // Without RemoveEmptyEntries the empty case would yield one empty string, which the else
        // branch would latch as a release.
        foreach (var e in events.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (e == "press")
            {
                latch.Press();
            }
            else
            {
                latch.Release();
            }
        }

        Assert.Equal((down, wentDown, wentUp), latch.Read());
    }

    [Fact]
    public void Edges_are_read_once_and_the_held_state_stays()
    {
        var latch = new ButtonLatch();
        latch.Press();
        latch.Read();

        Assert.Equal((true, false, false), latch.Read());
    }

    /// <summary>
    /// A key repeat counts as one backspace with no key in the list: the third case passes an empty
    /// array and expects 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyboardKey.Backspace }, false, 1, false)]
    [InlineData(new[] { KeyboardKey.Backspace, KeyboardKey.Backspace }, false, 2, false)]
    [InlineData(new KeyboardKey[0], true, 1, false)]
    [InlineData(new[] { KeyboardKey.A, KeyboardKey.KpEnter }, false, 0, true)]
    [InlineData(new[] { KeyboardKey.Enter }, false, 0, true)]
    public void Keys_pressed_in_a_frame_count_even_when_already_released(KeyboardKey[] pressed, bool repeated, int backspaces, bool enter)
    {
        Assert.Equal((backspaces, enter), TextKeys.Count(pressed, repeated));
    }
}
