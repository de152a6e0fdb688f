/*
 * Checks how DisplayProbe.WhileConnected wraps a window-opening callback in a display connection.
 * A fake client counts its open connections, so no real display is needed, and the tests read that
 * count inside the callback or after the call has returned or thrown.
 */
using Jov.Engine.Raylib.Hosting;

namespace Jov.Desktop.Tests;

public class DisplayProbeTests
{
    [Fact]
    public void The_display_connection_stays_open_until_the_window_has_opened()
    {
        var server = new FakeDisplayServer(reachable: true);

        var window = DisplayProbe.WhileConnected(server, () =>
        {
            // An X server left without clients may reset here, before the window library connects.
            Assert.Equal(1, server.Clients);
            return "window";
        });

        Assert.Equal("window", window);
        Assert.Equal(0, server.Clients);
    }

    [Fact]
    public void The_connection_is_closed_when_opening_the_window_fails()
    {
        var server = new FakeDisplayServer(reachable: true);

        // The type argument is explicit because a lambda that only throws gives the compiler
        // nothing to infer it from.
        Assert.Throws<WindowUnavailableException>(() =>
            DisplayProbe.WhileConnected<string>(server, () => throw new WindowUnavailableException("no driver")));

        Assert.Equal(0, server.Clients);
    }

    [Fact]
    public void An_unreachable_display_fails_with_its_message_and_never_tries_the_window()
    {
        var server = new FakeDisplayServer(reachable: false);
        var tried = false;

        // The assignment is also the callback's bool result, so tried turns true only if the
        // callback ran.
        var error = Assert.Throws<WindowUnavailableException>(() => DisplayProbe.WhileConnected(server, () => tried = true));

        Assert.False(tried);
        Assert.Contains("cannot be reached", error.Message);
        Assert.Contains("xvfb-run", error.Message);
    }

    private sealed class FakeDisplayServer(bool reachable) : IDisplayClient
    {
        /// <summary>
        /// Starts at 1 because Open reports failure as 0, so a successful handle differs from it.
        /// </summary>
        private nint _next = 1;

        public int Clients { get; private set; }

        public nint Open()
        {
            if (!reachable)
            {
                return 0;
            }
            Clients++;
            return _next++;
        }

        public void Close(nint display) => Clients--;
    }
}
