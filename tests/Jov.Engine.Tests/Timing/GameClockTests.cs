/*
 * Checks GameClock's arithmetic by moving a ManualClockSource by hand, so that each expected value
 * can be worked out exactly. A test advances the source and then calls BeginFrame, which takes in
 * the elapsed time; on a clock with a fixed step, BeginFrame returns the number of steps due and
 * BeginStep must be called once for each. The time scale is the product of the value set directly
 * and one factor per owner, and it affects DeltaTime and Time but not the unscaled and real times.
 * The last test runs the clock inside a HeadlessHost to see what behaviours read during a frame.
 */
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;
using Jov.Engine.Timing;

namespace Jov.Engine.Tests.Timing;

public sealed class GameClockTests
{
    /// <summary>One frame of the row's real length; the default cap is a third of a second.</summary>
    [Theory]
    [InlineData(0.125, 1f, 0.125f)]
    [InlineData(0.125, 0.5f, 0.0625f)]
    [InlineData(0.125, 2f, 0.25f)]
    [InlineData(0.125, 0f, 0f)]
    [InlineData(0.0, 1f, 0f)]
    [InlineData(1.0, 1f, 1f / 3f)]
    [InlineData(1.0, 0.5f, 1f / 3f)]
    [InlineData(0.25, 2f, 1f / 3f)]
    [InlineData(0.5, 0.5f, 0.25f)]
    [InlineData(10.0, 0f, 0f)]
    public void Delta_is_scaled_and_only_the_scaled_delta_is_capped(double real, float timeScale, float expectedDelta)
    {
        var source = new ManualClockSource();
        var clock = new GameClock(source) { TimeScale = timeScale };

        source.Advance(real);
        clock.BeginFrame();

        // Scaling comes before the cap: 1 s at scale 0.5 gives 0.5, which is cut to 1/3, while 0.5
        // s at 0.5 gives 0.25 and passes whole. Capping first would turn that last row into 1/6.
        Assert.Equal(expectedDelta, clock.DeltaTime, 1e-6f);
        // The unscaled delta and the real time keep the full length even where the scaled delta
        // was cut, such as 10 s at scale 0.
        Assert.Equal((float)real, clock.UnscaledDeltaTime, 1e-6f);
        Assert.Equal(expectedDelta, clock.Time, 1e-6);
        Assert.Equal(real, clock.RealtimeSinceStartup, 1e-9);
        Assert.True(clock.DeltaTime <= clock.MaximumDeltaTime);
    }

    /// <summary>A second of frames of the row's length, on a clock that steps every sixtieth of a second.</summary>
    [Theory]
    [InlineData(20, 3, 3)]
    [InlineData(30, 2, 2)]
    [InlineData(60, 1, 1)]
    [InlineData(144, 0, 1)]
    public void With_a_fixed_step_a_second_holds_sixty_steps_whatever_the_frame_rate(int framesPerSecond, int fewestPerFrame, int mostPerFrame)
    {
        var source = new ManualClockSource();
        var clock = new GameClock(source, fixedStep: 1.0 / 60.0) { TimeScale = 0.5f };
        var perFrame = new List<int>();

        for (var frame = 0; frame < framesPerSecond; frame++)
        {
            source.Advance(1.0 / framesPerSecond);
            // A frame at 20 per second lasts 0.05 s, which is 3 steps of 1/60. At 144 per second
            // it lasts about 0.42 of a step, so the remainder must carry over and frames yield 0
            // or 1.
            var due = clock.BeginFrame();
            perFrame.Add(due);
            for (var i = 0; i < due; i++)
            {
                clock.BeginStep();
                // Inside a step the unscaled delta is the step's length, not the frame's; the
                // scale of 0.5 then halves DeltaTime.
                Assert.Equal(1f / 60f, clock.UnscaledDeltaTime, 1e-7f);
                Assert.Equal(0.5f / 60f, clock.DeltaTime, 1e-7f);
            }
        }

        // An exact count: rounding in the summed frame lengths must not lose or add a step at the
        // end of the second.
        Assert.Equal(60, perFrame.Sum());
        Assert.Equal((fewestPerFrame, mostPerFrame), (perFrame.Min(), perFrame.Max()));
        // FrameCount follows the steps, not the BeginFrame calls: it is 60 for the 20-frame row as
        // well as for the 144-frame one.
        Assert.Equal(60, clock.FrameCount);
        Assert.Equal(1.0, clock.RealtimeSinceStartup, 1e-9);
        Assert.Equal(0.5, clock.Time, 1e-5);
    }

    [Fact]
    public void A_stall_runs_a_bounded_number_of_steps_while_real_time_still_catches_up()
    {
        var source = new ManualClockSource();
        var clock = new GameClock(source, fixedStep: 1.0 / 60.0);

        // Ten hours would be 2,160,000 steps of 1/60 s, far more than one frame may run.
        source.Advance(36_000);
        var due = clock.BeginFrame();
        for (var i = 0; i < due; i++)
        {
            clock.BeginStep();
        }

        Assert.Equal(GameClock.MAX_STEPS_PER_FRAME, due);
        Assert.Equal(36_000, clock.RealtimeSinceStartup, 1e-6);
        // Game time moves only by the steps that ran, while the real time above covers the whole
        // stall.
        Assert.Equal(GameClock.MAX_STEPS_PER_FRAME / 60.0, clock.Time, 1e-5);
        source.Advance(1.0 / 60.0);
        // The steps beyond the limit are dropped, not owed: one more sixtieth of a second makes
        // just one step due.
        Assert.Equal(1, clock.BeginFrame());
    }

    [Fact]
    public void Times_accumulate_and_count_from_the_clocks_creation()
    {
        var source = new ManualClockSource();
        // Moves the source before the clock exists; the real time below is 2.75 and not 7.75
        // because the clock counts from its own creation.
        source.Advance(5);
        var clock = new GameClock(source) { MaximumDeltaTime = 0.5f };

        Assert.Equal(0, clock.FrameCount);
        foreach (var (step, scale) in new[] { (0.25, 1f), (2.0, 1f), (0.25, 0f), (0.25, 2f) })
        {
            clock.TimeScale = scale;
            source.Advance(step);
            clock.BeginFrame();
        }

        Assert.Equal(4, clock.FrameCount);
        // The 2 s frame is capped to 0.5, the frame at scale 0 adds nothing, and 0.25 s at scale 2
        // adds 0.5. The frozen frame still counts in FrameCount and in the real time.
        Assert.Equal(0.25 + 0.5 + 0 + 0.5, clock.Time, 1e-9);
        Assert.Equal(2.75, clock.RealtimeSinceStartup, 1e-9);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(-0.0001f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void Negative_or_na_n_time_scale_is_refused_and_the_old_one_kept(float bad)
    {
        // Starts from 0.5 and not from 1, so a refusal that reset the scale to 1 would be noticed.
        var clock = new GameClock(new ManualClockSource()) { TimeScale = 0.5f };

        Assert.Throws<ArgumentOutOfRangeException>(() => clock.TimeScale = bad);
        Assert.Equal(0.5f, clock.TimeScale);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(3.5f)]
    public void Zero_or_positive_time_scale_is_accepted(float scale)
    {
        var clock = new GameClock(new ManualClockSource()) { TimeScale = scale };
        Assert.Equal(scale, clock.TimeScale);
    }

    // A pause and a speed-up held by different owners compose, and each owner releasing its own
    // factor leaves the others' in force, whatever the order.
    [Theory]
    [InlineData(new[] { "hold", "fast", "-hold", "-fast" }, new[] { 0f, 0f, 2f, 1f })]
    [InlineData(new[] { "fast", "hold", "-fast", "-hold" }, new[] { 2f, 0f, 0f, 1f })]
    [InlineData(new[] { "hold", "fast", "-fast", "-hold" }, new[] { 0f, 0f, 0f, 1f })]
    [InlineData(new[] { "fast", "fast4", "-fast" }, new[] { 2f, 4f, 1f })]
    [InlineData(new[] { "-hold", "hold", "-hold", "-hold" }, new[] { 1f, 0f, 1f, 1f })]
    public void OwnersFactorsComposeAndEachReleasesOnlyItsOwn(string[] steps, float[] scales)
    {
        var clock = new GameClock(new ManualClockSource());
        // Factors are kept per owner object, so two separate objects are needed to play two
        // independent holders.
        object hold = new(), fast = new();
        for (var i = 0; i < steps.Length; i++)
        {
            switch (steps[i])
            {
                case "hold": clock.SetTimeScaleFactor(hold, 0f); break;
                case "fast": clock.SetTimeScaleFactor(fast, 2f); break;
                // A second factor from the same owner replaces its first: "fast" then "fast4"
                // gives 4, not 8, and one release brings back 1.
                case "fast4": clock.SetTimeScaleFactor(fast, 4f); break;
                // Releasing an owner that holds no factor changes nothing, as the row that starts
                // with "-hold" and ends with a repeated "-hold" shows.
                case "-hold": clock.ReleaseTimeScaleFactor(hold); break;
                case "-fast": clock.ReleaseTimeScaleFactor(fast); break;
            }
            Assert.Equal(scales[i], clock.TimeScale);
        }
    }

    [Fact]
    public void The_scale_set_directly_is_one_more_factor_and_a_bad_factor_is_refused()
    {
        var source = new ManualClockSource();
        var owner = new object();
        var clock = new GameClock(source) { TimeScale = 0.5f };
        clock.SetTimeScaleFactor(owner, 3f);

        // The direct 0.5 times the owner's 3 gives 1.5, and the refused -1 below must leave both
        // the factor and this product as they were.
        Assert.Equal(1.5f, clock.TimeScale);
        Assert.Equal(3f, clock.GetTimeScaleFactor(owner));
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.SetTimeScaleFactor(owner, -1f));
        Assert.Equal(1.5f, clock.TimeScale);
        source.Advance(0.1);
        clock.BeginFrame();
        // The product reaches the frame's delta: 0.1 s times 1.5 is 0.15 s, under the cap.
        Assert.Equal(0.15f, clock.DeltaTime, 1e-6f);

        clock.TimeScale = 1f;
        clock.ReleaseTimeScaleFactor(owner);
        Assert.Equal(1f, clock.TimeScale);
        // An owner without a factor reads as 1, the value that leaves a product unchanged.
        Assert.Equal(1f, clock.GetTimeScaleFactor(owner));
    }

    [Fact]
    public void Manual_source_refuses_to_go_back()
    {
        var source = new ManualClockSource();
        source.Advance(1);

        Assert.Throws<ArgumentOutOfRangeException>(() => source.Advance(-0.1));
        Assert.Equal(1, source.ElapsedSeconds);
    }

    [Fact]
    public void Time_is_frozen_for_the_whole_frame()
    {
        using var host = new HeadlessHost();
        var clock = host.Context.Clock;
        var seen = new List<(long Frame, double Real)>();
        var log = new HookLog();
        SceneObject.Create("O").AddComponent(new RecordingBehaviour("A", log)
            .On("Frame", () =>
            {
                seen.Add((clock.FrameCount, clock.RealtimeSinceStartup));
                host.ClockSource.Advance(10); // real time moving mid-frame must not show until the next frame
            })
            .On("LateFrame", () => seen.Add((clock.FrameCount, clock.RealtimeSinceStartup))));

        host.Step();

        Assert.Equal(2, seen.Count);
        // The tuples are compared exactly: the 10 s added between the two hooks must not show in
        // LateFrame.
        Assert.Equal(seen[0], seen[1]);
        Assert.Equal(1, seen[0].Frame);
        host.Step();
        Assert.Equal(2, clock.FrameCount);
        // The 10 s arrive with the second frame, where the cap cuts its delta to a third of a
        // second.
        Assert.Equal(1f / 3f, clock.DeltaTime, 1e-6f);
    }
}
