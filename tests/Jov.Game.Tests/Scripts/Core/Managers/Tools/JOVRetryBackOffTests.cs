/*
 * Checks the growing wait between retries and the filter for repeated errors, both of which start
 * over on Recover.
 */
using Jov.Game.Scripts.Core.Managers.Tools;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools;

public class JOVRetryBackOffTests
{
    [Theory]
    [InlineData(1f, 30f, new[] { 1f, 2f, 4f, 8f, 16f, 30f, 30f })]
    [InlineData(0.5f, 8f, new[] { 0.5f, 1f, 2f, 4f, 8f, 8f })]
    public void The_wait_doubles_at_each_failure_up_to_the_limit_and_starts_over_after_a_recovery(float first, float max, float[] waits)
    {
        var backOff = new JOVRetryBackOff(first, max);

        // Select is lazy, so Fail runs as Assert.Equal walks the sequence. From 1 the waits double
        // to 16, and the next, 32, is cut to 30.
        Assert.Equal(waits, waits.Select(_ => backOff.Fail()));
        Assert.Equal(waits.Length, backOff.Failures);
        // Recover returns the number of failures it clears.
        Assert.Equal(waits.Length, backOff.Recover());
        Assert.Equal(0, backOff.Failures);
        Assert.Equal(first, backOff.Fail());
    }

    [Fact]
    public void An_error_is_new_once_per_failing_stretch()
    {
        var backOff = new JOVRetryBackOff(1f, 30f);

        // The repeated "disk full" is not new, but a different message in the same stretch is.
        Assert.Equal([true, false, true], new[] { "disk full", "disk full", "locked" }.Select(backOff.IsNewInStretch));
        backOff.Recover();
        Assert.True(backOff.IsNewInStretch("disk full"));
    }
}
