/*
 * Checks that one routine body can be run many times without anything of an earlier run leaking
 * into the next. A body logs each step with its frame number, so a second run can be compared with
 * a fresh run by shifting the frame numbers. A caller must call Begin before Run, because Run
 * takes the first step at once and Begin resets the counter that decides what each step does. The
 * second test guards the other direction: a late Stop on an ended body must not reach another
 * routine.
 */
using Jov.Engine.Hosting;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Routines;

public sealed class ReusableRoutineTests
{
    /// <summary>
    /// A body's first run ends one way or another; its second run must step exactly as a fresh
    /// body's first run does, and the first run's end must not cut the second short.
    /// </summary>
    [Theory]
    [InlineData("finishes")]
    [InlineData("is stopped by the body")]
    [InlineData("is stopped with every routine of its owner")]
    [InlineData("dies with its owner's deactivation")]
    [InlineData("is cut off midway by a restart")]
    public void A_body_run_again_steps_like_a_fresh_one_whatever_ended_its_last_run(string end)
    {
        using var host = new HeadlessHost();
        var owner = SceneObject.Create("O").AddComponent<RoutineOwner>();
        host.Step();
        var fresh = new CountingRun(host);
        fresh.Begin();
        fresh.Run(owner);
        host.Step(6);
        var expected = fresh.Log.Take();
        // The run starts in frame 1, steps once per frame up to step 3, then waits two frames, so
        // step 4 falls in frame 5 and ends it.
        Assert.Equal("step1@1 step2@2 step3@3 step4@5", expected);

        var reused = new CountingRun(host);
        reused.Begin();
        reused.Run(owner);
        host.Step();
        // The restart row has no case here: its run is left alive after two steps, and the Run
        // below has to replace it.
        switch (end)
        {
            case "finishes":
                host.Step(5);
                break;
            case "is stopped by the body":
                reused.Stop();
                break;
            case "is stopped with every routine of its owner":
                owner.StopAllRoutines();
                break;
            case "dies with its owner's deactivation":
                owner.Owner.SetActive(false);
                // Activating the object again does not bring the routine back.
                owner.Owner.SetActive(true);
                break;
        }
        Assert.Equal(end == "is cut off midway by a restart", reused.IsRunning);
        // Drops the first run's entries, so that the comparison sees the second run alone.
        reused.Log.Take();
        var startFrame = host.Context.Clock.FrameCount;
        reused.Begin();
        reused.Run(owner);
        host.Step(6);

        // When the first run was stopped in frame 8, the offset is 7 and the expected log is
        // step1@8 step2@9 step3@10 step4@12.
        Assert.Equal(Shift(expected, startFrame - 1), reused.Log.Take());
        Assert.False(reused.IsRunning);
    }

    [Fact]
    public void Stopping_a_body_whose_run_ended_leaves_the_routine_that_took_its_place_running()
    {
        using var host = new HeadlessHost();
        var owner = SceneObject.Create("O").AddComponent<RoutineOwner>();
        host.Step();
        var body = new CountingRun(host);
        body.Begin();
        body.Run(owner);
        host.Step(6);
        var other = owner.StartRoutine(new CountingRun(host));

        // The body ended by itself in frame 5, so this Stop has nothing of its own left to end.
        body.Stop();

        Assert.True(other.IsRunning);
        Assert.False(body.IsRunning);
    }

    // The same steps started in frame 1 + offset.
    private static string Shift(string log, long offset) => string.Join(' ', log.Split(' ').Select(entry =>
    {
        // With offset 7, step4@5 turns into step4@12.
        var parts = entry.Split('@');
        return parts[0] + "@" + (long.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) + offset);
    }));

    /// <summary>Counts its steps from <see cref="Begin"/>, waits two frames through an instruction it keeps, then ends.</summary>
    private sealed class CountingRun(HeadlessHost host) : ReusableRoutine
    {
        /// <summary>
        /// One instance serves all runs of this body, so it must count its two frames afresh
        /// whenever it is waited on.
        /// </summary>
        private readonly WaitForFrames _wait = new(2);
        private int _steps;

        public HookLog Log { get; } = new();

        /// <summary>
        /// Without this reset a body that had finished would go on from step 4 and end in its first
        /// new step.
        /// </summary>
        public void Begin() => _steps = 0;

        protected override bool Step()
        {
            _steps++;
            Log.Add("step" + _steps + "@" + host.Context.Clock.FrameCount);
            // True asks for another step next frame, WaitFor holds the next step back until the
            // wait is over, and false ends the run.
            return _steps switch
            {
                < 3 => true,
                3 => WaitFor(_wait),
                _ => false,
            };
        }
    }
}
