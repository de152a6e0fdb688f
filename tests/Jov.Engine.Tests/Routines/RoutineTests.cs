/*
 * Specifies how routines run on an owner: when steps happen, how waits resume, and what ends a
 * routine. Starting runs the body at once up to its first yield; after that the headless host
 * moves it on as frames are stepped. Most tests therefore start a routine, step a known number of
 * frames, and compare logged frame numbers or step counts. Bodies are local iterators that share
 * captured variables with the test. A handle reports whether its routine still runs, and must stay
 * valid after that routine has ended.
 */
using System.Collections;
using Jov.Engine.Diagnostics;
using Jov.Engine.Hosting;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Routines;

public sealed class RoutineTests
{
    // An eighth of a second is exact in binary, so waits in seconds land on whole frames without rounding doubt.
    private static readonly HeadlessOptions EighthSecondFrames = new() { FrameDelta = 0.125 };

    /// <summary>
    /// Takes no host, so the tests call it only after they have created theirs.
    /// </summary>
    private static RoutineOwner NewOwner(string name = "O") => SceneObject.Create(name).AddComponent<RoutineOwner>();

    [Fact]
    public void First_step_runs_inside_start_and_the_next_one_next_frame()
    {
        using var host = new HeadlessHost();
        var owner = NewOwner();
        // Moves the clock to frame 1, so the first step, taken inside StartRoutine, is logged as
        // one@1.
        host.Step();
        var log = new HookLog();

        IEnumerator Body()
        {
            log.Add("one@" + host.Context.Clock.FrameCount);
            yield return null;
            log.Add("two@" + host.Context.Clock.FrameCount);
            yield return null;
            log.Add("three@" + host.Context.Clock.FrameCount);
        }

        var handle = owner.StartRoutine(Body());
        Assert.Equal("one@1", log.Take());
        Assert.True(handle.IsRunning);

        host.Step();
        Assert.Equal("two@2", log.Take());
        host.Step();
        Assert.Equal("three@3", log.Take());
        // The body ran past its last yield in this step, so the handle ends at once and not a
        // frame later.
        Assert.False(handle.IsRunning);
        host.Step();
        Assert.Equal("", log.Take());
    }

    /// <summary>A routine started in frame 1 yields one instruction; the row gives the frame it resumes in (-1: still waiting after 100 frames).</summary>
    [Theory]
    [InlineData("null", 0, 1f, 2)]
    [InlineData("frames", 1, 1f, 2)]
    [InlineData("frames", 3, 1f, 4)]
    [InlineData("frames", 0, 1f, 2)]
    [InlineData("frames", -5, 1f, 2)]
    [InlineData("seconds", 1, 1f, 9)]
    [InlineData("seconds", 1, 0.5f, 17)]
    [InlineData("seconds", 1, 2f, 5)]
    [InlineData("seconds", 1, 0f, -1)]
    [InlineData("seconds", 0, 1f, 2)]
    [InlineData("realtime", 1, 1f, 9)]
    [InlineData("realtime", 1, 0.5f, 9)]
    [InlineData("realtime", 1, 0f, 9)]
    [InlineData("until true", 0, 1f, 2)]
    [InlineData("until frame", 5, 1f, 5)]
    public void Wait_instruction_resumes_in_the_expected_frame(string kind, double amount, float timeScale, int expectedFrame)
    {
        using var host = new HeadlessHost(EighthSecondFrames);
        var clock = host.Context.Clock;
        // Set before the first frame, so the whole run uses one time scale.
        clock.TimeScale = timeScale;
        var owner = NewOwner();
        host.Step();
        var checks = 0;
        // One second is 8 frames of 0.125, so a start in frame 1 resumes in frame 9. Scaled time
        // at 0.5 needs 16 frames and resumes in 17, at 2 it needs 4 and resumes in 5, and real
        // time stays at 9. Zero or negative amounts still cost one frame.
        object? instruction = kind switch
        {
            "null" => null,
            "frames" => new WaitForFrames((int)amount),
            "seconds" => new WaitForSeconds((float)amount),
            "realtime" => new WaitForSecondsRealtime((float)amount),
            "until true" => new WaitUntil(() => ++checks > 0),
            "until frame" => new WaitUntil(() => ++checks > 0 && clock.FrameCount >= (long)amount),
            _ => throw new ArgumentException(kind),
        };
        // Stays -1 when the body never resumes, which is the value the frozen row expects.
        var resumedAt = -1L;

        IEnumerator Body()
        {
            yield return instruction;
            resumedAt = clock.FrameCount;
        }

        owner.StartRoutine(Body());
        // The condition of a WaitUntil is not tested in the frame that yields it; this is why even
        // a condition that is true at once resumes in frame 2.
        Assert.Equal(0, checks);
        host.RunUntil(() => resumedAt >= 0, maxFrames: 100);

        Assert.Equal(expectedFrame, resumedAt);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_waits_until_time_moves_again()
    {
        using var host = new HeadlessHost(EighthSecondFrames);
        var clock = host.Context.Clock;
        var owner = NewOwner();
        host.Step();
        var resumedAt = -1L;

        IEnumerator Body()
        {
            yield return new WaitForSeconds(0.5f);
            resumedAt = clock.FrameCount;
        }

        owner.StartRoutine(Body()); // frame 1: waits until scaled time 0.625
        host.Step(2);               // scaled time 0.375
        clock.TimeScale = 0f;
        // Fifty frames at scale 0 bring the clock to frame 53 while scaled time stays at 0.375.
        host.Step(50);
        Assert.Equal(-1, resumedAt);

        clock.TimeScale = 1f;
        // Frame 54 brings scaled time to 0.5 and frame 55 to 0.625, the moment the wait was set
        // for.
        host.Step(2);
        Assert.Equal(55, resumedAt);
    }

    [Fact]
    public void Nested_routines_run_inline_and_the_outer_goes_on_in_the_same_step()
    {
        using var host = new HeadlessHost();
        var owner = NewOwner();
        var log = new HookLog();

        // Ends without yielding a value, so waiting on it must not cost the outer routine a frame.
        IEnumerator Empty()
        {
            log.Add("empty");
            yield break;
        }

        IEnumerator Inner()
        {
            log.Add("inner1");
            yield return null;
            log.Add("inner2");
        }

        IEnumerator Outer()
        {
            log.Add("outer1");
            yield return Empty();
            log.Add("outer2");
            yield return Inner();
            log.Add("outer3");
            yield return null;
            log.Add("outer4");
        }

        var handle = owner.StartRoutine(Outer());
        // All of this happens inside StartRoutine: the empty routine is run through, the outer one
        // goes on, and only the null in Inner suspends both.
        Assert.Equal("outer1 empty outer2 inner1", log.Take());
        host.Step();
        // The end of Inner and the next part of Outer share one step.
        Assert.Equal("inner2 outer3", log.Take());
        host.Step();
        Assert.Equal("outer4", log.Take());
        Assert.False(handle.IsRunning);
    }

    /// <summary>
    /// Started in frame 1, the awaited routine ends in frame 4 and its waiter resumes in that same
    /// frame. Stopped after frame 2, it lets the waiter go in frame 3. A handle that never ran lets
    /// the waiter go on in frame 2.
    /// </summary>
    [Theory]
    [InlineData("finishes", 4)]
    [InlineData("is stopped", 3)]
    [InlineData("never started", 2)]
    public void Waiting_on_a_handle_resumes_when_that_routine_ends(string how, int expectedFrame)
    {
        using var host = new HeadlessHost();
        var clock = host.Context.Clock;
        var owner = NewOwner();
        host.Step();

        IEnumerator ThreeFrames()
        {
            yield return new WaitForFrames(3);
        }

        RoutineHandle awaited;
        if (how == "never started")
        {
            var inactive = NewOwner("inactive");
            inactive.Owner.SetActive(false);
            // An inactive owner refuses the routine and returns a handle that has already ended.
            awaited = inactive.StartRoutine(ThreeFrames());
        }
        else
        {
            awaited = owner.StartRoutine(ThreeFrames());
        }
        var resumedAt = -1L;

        IEnumerator Waiter()
        {
            yield return awaited;
            resumedAt = clock.FrameCount;
        }

        owner.StartRoutine(Waiter());
        host.Step();
        if (how == "is stopped")
        {
            awaited.Stop();
        }
        host.RunUntil(() => resumedAt >= 0, maxFrames: 20);

        Assert.Equal(expectedFrame, resumedAt);
    }

    [Theory]
    [InlineData("handle.Stop")]
    [InlineData("StopRoutine")]
    [InlineData("StopAllRoutines")]
    [InlineData("from inside itself")]
    public void Stopped_routine_takes_no_further_steps(string how)
    {
        using var host = new HeadlessHost();
        var owner = NewOwner();
        var log = new HookLog();
        // Declared before the body so that the body can capture it. It is still null during the
        // first step, because StartRoutine has not returned yet.
        RoutineHandle? self = null;

        IEnumerator Body()
        {
            for (var i = 0; ; i++)
            {
                log.Add("step" + i);
                // Waits for the second step, when self has been assigned.
                if (how == "from inside itself" && i == 1)
                {
                    // Stop does not cut off the step that is running: the code up to the next
                    // yield still executes, and only later steps are dropped.
                    self!.Stop();
                    log.Add("rest of step");
                }
                yield return null;
            }
        }

        self = owner.StartRoutine(Body());
        host.Step();
        Assert.Equal("step0 step1" + (how == "from inside itself" ? " rest of step" : ""), log.Take());
        // The row that stops from inside has no case, since its routine has already stopped
        // itself.
        switch (how)
        {
            case "handle.Stop":
                self.Stop();
                break;
            case "StopRoutine":
                owner.StopRoutine(self);
                break;
            case "StopAllRoutines":
                owner.StopAllRoutines();
                break;
        }
        host.Step(3);

        Assert.Equal("", log.Take());
        Assert.False(self.IsRunning);
        self.Stop(); // harmless once ended
    }

    [Fact]
    public void Stop_routine_ignores_another_owners_handle_and_null()
    {
        using var host = new HeadlessHost();
        var mine = NewOwner("mine");
        var theirs = NewOwner("theirs");
        var steps = 0;

        IEnumerator Forever()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }

        var handle = theirs.StartRoutine(Forever());
        // An owner may stop only its own routines, and a null handle is accepted without an
        // exception.
        mine.StopRoutine(handle);
        mine.StopRoutine(null);
        host.Step(2);

        Assert.True(handle.IsRunning);
        // One step inside StartRoutine plus one for each of the two frames.
        Assert.Equal(3, steps);
    }

    /// <summary>The row says what happens to the owner after the routine's first step; the routine must stop or keep going accordingly.</summary>
    [Theory]
    [InlineData("object deactivated", false)]
    [InlineData("parent deactivated", false)]
    [InlineData("object deactivated and reactivated", false)]
    [InlineData("behaviour destroyed", false)]
    [InlineData("object destroyed", false)]
    [InlineData("parent destroyed", false)]
    [InlineData("behaviour disabled", true)]
    [InlineData("neighbouring behaviour destroyed", true)]
    public void Routine_dies_with_its_owners_deactivation_or_destruction_only(string change, bool keepsRunning)
    {
        using var host = new HeadlessHost();
        var parent = SceneObject.Create("P");
        var obj = SceneObject.Create("O", parent);
        var owner = obj.AddComponent<RoutineOwner>();
        // Sits on the same object and has the same type, so the last row shows that routines
        // belong to one behaviour and not to its object.
        var neighbour = obj.AddComponent<RoutineOwner>();
        var steps = 0;

        IEnumerator Forever()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }

        var handle = owner.StartRoutine(Forever());
        // The change comes between the first step and the next frame, so a routine that dies has
        // taken exactly one step.
        switch (change)
        {
            case "object deactivated":
                obj.SetActive(false);
                break;
            case "parent deactivated":
                parent.SetActive(false);
                break;
            case "object deactivated and reactivated":
                obj.SetActive(false);
                // Deactivation ends the routine for good; it does not pause it until the object is
                // active again.
                obj.SetActive(true);
                break;
            case "behaviour destroyed":
                SceneObject.Destroy(owner);
                break;
            case "object destroyed":
                SceneObject.Destroy(obj);
                break;
            case "parent destroyed":
                SceneObject.Destroy(parent);
                break;
            case "behaviour disabled":
                // Disabling a behaviour is not deactivation, so its routines go on.
                owner.Enabled = false;
                break;
            case "neighbouring behaviour destroyed":
                SceneObject.Destroy(neighbour);
                break;
        }
        host.Step(3);

        Assert.Equal(keepsRunning, handle.IsRunning);
        // A survivor has one step from the start and three from the frames.
        Assert.Equal(keepsRunning ? 4 : 1, steps);
    }

    [Theory]
    [InlineData("inactive object")]
    [InlineData("inactive parent")]
    [InlineData("destroyed behaviour")]
    public void Starting_where_nothing_may_run_returns_a_finished_handle(string where)
    {
        using var host = new HeadlessHost();
        var parent = SceneObject.Create("P");
        var owner = SceneObject.Create("O", parent).AddComponent<RoutineOwner>();
        switch (where)
        {
            case "inactive object":
                owner.Owner.SetActive(false);
                break;
            case "inactive parent":
                // The object's own active flag is untouched here; an inactive parent is enough to
                // refuse the start.
                parent.SetActive(false);
                break;
            case "destroyed behaviour":
                SceneObject.Destroy(owner);
                break;
        }
        var ran = false;

        IEnumerator Body()
        {
            ran = true;
            yield return null;
        }

        var handle = owner.StartRoutine(Body());
        host.Step(2);

        Assert.NotNull(handle);
        Assert.False(handle.IsRunning);
        // Not even the first step, which normally runs inside StartRoutine, may happen.
        Assert.False(ran);
        // The refusal is a warning that names the object, not an exception.
        Assert.Contains(host.LogEntries, e => e.Level == LogLevel.Warning && e.Message.Contains("'O'"));
        handle.Stop();
    }

    /// <summary>
    /// A null body is a caller's mistake and throws straight away, unlike an inactive owner, which
    /// only gives a warning and a finished handle.
    /// </summary>
    [Fact]
    public void Starting_a_null_routine_is_refused()
    {
        using var host = new HeadlessHost();
        Assert.Throws<ArgumentNullException>(() => NewOwner().StartRoutine(null!));
    }

    /// <summary>
    /// A routine fails in the row's way during frame 2. Only that routine ends: its neighbour keeps
    /// stepping, late hooks of that frame still run, and the failure is reported once.
    /// </summary>
    [Theory]
    [InlineData("in its first step")]
    [InlineData("in a later step")]
    [InlineData("in a nested routine")]
    [InlineData("in a WaitUntil condition")]
    [InlineData("in a wait's Begin")]
    public void Failing_routine_is_reported_and_only_it_ends(string where)
    {
        // Exceptions must end up in the host's log here; if they were thrown on, they would break
        // off the test before its assertions.
        using var host = new HeadlessHost(new HeadlessOptions { RethrowExceptions = false });
        var clock = host.Context.Clock;
        var log = new HookLog();
        var owner = NewOwner();
        SceneObject.Create("Late").AddComponent(new RecordingBehaviour("L", log));
        host.Step();
        // Discards the hooks of frame 1, so that the log compared below starts with frame 2.
        log.Take();
        var neighbourSteps = 0;

        IEnumerator Neighbour()
        {
            while (true)
            {
                neighbourSteps++;
                yield return null;
            }
        }

        // Harmless in frame 1 and throwing from frame 2 on. It returns a bool so that it can also
        // serve as a WaitUntil condition.
        bool Fail() => clock.FrameCount >= 2 ? throw new InvalidOperationException("routine broke") : false;

        IEnumerator Nested()
        {
            yield return null;
            Fail();
        }

        // The first row throws inside StartRoutine, still in frame 1, and the call must
        // nevertheless return a handle. The other rows get past frame 1 and fail in frame 2.
        IEnumerator Failing()
        {
            switch (where)
            {
                case "in its first step":
                    throw new InvalidOperationException("routine broke");
                case "in a later step":
                    yield return null;
                    Fail();
                    break;
                case "in a nested routine":
                    yield return Nested();
                    break;
                case "in a WaitUntil condition":
                    yield return new WaitUntil(() => Fail());
                    break;
                case "in a wait's Begin":
                    yield return null;
                    yield return new ThrowingWait();
                    break;
            }
            // Must never be reached: the expected log below holds hook entries only.
            log.Add("failing routine went on");
        }

        var failing = owner.StartRoutine(Failing());
        // Started on the same owner after the failing routine, so a failure that broke off the
        // owner's other routines would show in its step count.
        owner.StartRoutine(Neighbour());
        host.Step(3);

        Assert.False(failing.IsRunning);
        // One step at the start and one in each of three frames, with none lost in the frame of
        // the failure.
        Assert.Equal(4, neighbourSteps);
        // Three complete pairs show that the frame in which the routine failed still reached its
        // late hooks.
        Assert.Equal("L:Frame L:LateFrame L:Frame L:LateFrame L:Frame L:LateFrame", log.Take());
        var reported = Assert.Single(host.LogEntries, e => e.Level == LogLevel.Exception);
        Assert.Equal("routine broke", reported.Exception?.Message);
    }

    [Fact]
    public void Routine_started_from_another_routine_takes_its_second_step_next_frame()
    {
        using var host = new HeadlessHost();
        var clock = host.Context.Clock;
        var owner = NewOwner();
        var log = new HookLog();

        IEnumerator Child()
        {
            log.Add("child1@" + clock.FrameCount);
            yield return null;
            log.Add("child2@" + clock.FrameCount);
        }

        IEnumerator Parent()
        {
            yield return null;
            // The child starts while the host is already stepping routines for frame 1. It takes
            // its first step here and must not be stepped again in the same frame.
            owner.StartRoutine(Child());
        }

        // No frame has been stepped yet, so the parent starts in frame 0 and starts the child in
        // frame 1.
        owner.StartRoutine(Parent());
        host.Step(3);

        Assert.Equal("child1@1 child2@2", log.Take());
    }

    [Fact]
    public void An_ended_routines_handle_stays_ended_after_a_later_routine_reuses_its_place()
    {
        using var host = new HeadlessHost();
        var owner = NewOwner();
        var steps = 0;

        IEnumerator Once()
        {
            yield return null;
        }

        IEnumerator Forever()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }

        var ended = owner.StartRoutine(Once());
        // The short routine ends in the first of these frames, which leaves its place free for the
        // next one.
        host.Step(2);
        Assert.False(ended.IsRunning);
        var later = owner.StartRoutine(Forever());
        // If the old handle reflected the state of the later routine, this waiter would hang,
        // since that routine never ends.
        var waiter = owner.StartRoutine(WaitFor(ended));
        host.Step();

        Assert.False(ended.IsRunning);
        Assert.False(waiter.IsRunning);
        // Neither way of stopping the old handle may hit the routine that runs now.
        ended.Stop();
        owner.StopRoutine(ended);
        host.Step(2);
        Assert.True(later.IsRunning);
        // One step at the start, one before the stops and two after them.
        Assert.Equal(4, steps);
    }

    /// <summary>
    /// Ends as soon as the wait on the handle is over, so the state of its own handle tells whether
    /// that wait has finished.
    /// </summary>
    private static IEnumerator WaitFor(RoutineHandle handle)
    {
        yield return handle;
    }
}
