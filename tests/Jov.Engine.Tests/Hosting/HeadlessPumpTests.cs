/*
 * Checks that pumping a headless host runs frames until a condition holds, including one set from
 * another thread through the dispatcher, and gives up with an exception after a time limit.
 */
using Jov.Engine.Hosting;

namespace Jov.Engine.Tests.Hosting;

public class HeadlessPumpTests
{
    [Fact]
    public async Task Pumping_runs_frames_until_an_answer_from_a_worker_thread_has_been_handled()
    {
        using var host = new HeadlessHost();
        var handled = false;
        var dispatcher = host.Context.Dispatcher;
        var worker = Task.Run(() => dispatcher.Post(() => handled = true));

        // The posted action runs during a frame, so waiting without pumping would never see the
        // flag change. The 30 s are just an upper limit.
        host.PumpUntil(() => handled, TimeSpan.FromSeconds(30));
        // Awaiting the worker surfaces an exception it may have thrown.
        await worker;

        Assert.True(handled);
        Assert.True(host.Context.Clock.FrameCount > 0);
    }

    [Fact]
    public void A_condition_that_never_holds_ends_in_a_time_out_instead_of_pumping_for_ever()
    {
        using var host = new HeadlessHost();

        Assert.Throws<TimeoutException>(() => host.PumpUntil(() => false, TimeSpan.FromMilliseconds(50)));
    }
}
