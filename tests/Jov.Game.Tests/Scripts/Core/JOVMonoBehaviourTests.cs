/*
 * Exercises the timing, animation, event and activation helpers of JOVMonoBehaviour through an
 * empty subclass living in a headless game. Each test starts a helper, advances the host by frames
 * or seconds, and checks which callbacks ran and in what order. Restartable helpers take a
 * RoutineHandle slot by reference, so a later call can stop what an earlier one started.
 * Runtime.Time is global: the time scale is set after the host is built and before the helper
 * starts. Animation tests fix the frame length at 0.25 s so that the applied values can be listed
 * exactly.
 */
using System.Numerics;
using Jov.Engine;
using Jov.Engine.Rendering;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Core;

public class JOVMonoBehaviourTests
{
    /// <summary>
    /// Adds nothing of its own; it gives the tests a concrete type to attach to an object.
    /// </summary>
    private sealed class Probe : JOVMonoBehaviour
    {
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void WaitForAmountFrames_calls_back_on_the_nth_frame_after_the_call(int amount, int expectedFrame)
    {
        using var game = new GameTestHost();
        var probe = game.Add<Probe>();
        game.Host.Step();
        var start = Runtime.Time.FrameCount;
        // Null until the callback runs, so a callback that never comes fails the comparison and
        // cannot pass for frame 0.
        long? calledAt = null;

        probe.WaitForAmountFrames(amount, () => calledAt = Runtime.Time.FrameCount);
        game.Host.Step(5);

        // With an amount of 3 and a start of 10 the callback must see frame 13. Amounts of 0 and
        // -2 must call back while the count still equals start, without waiting for a frame.
        Assert.Equal(start + expectedFrame, calledAt);
    }

    [Theory]
    [InlineData(1f, 0.5f, 2.0)]
    [InlineData(1f, 1f, 1.0)]
    [InlineData(0.25f, 1f, 0.25)]
    public void WaitForSeconds_counts_scaled_time(float wait, float timeScale, double expectedRealSeconds)
    {
        using var game = new GameTestHost();
        var probe = game.Add<Probe>();
        Runtime.Time.TimeScale = timeScale;
        var done = false;

        probe.WaitForSeconds(wait, () => done = true);
        Assert.False(done);
        // Wait divided by time scale gives the real time: 1 s at scale 0.5 takes 2 s. The check
        // brackets that moment, not done at 1.95 s and done at 2.05 s, which leaves room for frame
        // steps.
        game.Host.RunSeconds(expectedRealSeconds - 0.05);
        Assert.False(done);
        game.Host.RunSeconds(0.1);

        Assert.True(done);
    }

    [Fact]
    public void A_scaled_wait_stands_still_at_time_scale_zero_while_a_real_time_wait_ends()
    {
        using var game = new GameTestHost();
        var probe = game.Add<Probe>();
        Runtime.Time.TimeScale = 0f;
        bool scaled = false, real = false;

        probe.WaitForSeconds(0.5f, () => scaled = true);
        probe.WaitForSecondsRealtime(0.5f, () => real = true);
        // Three real seconds are six times the wait, so a scaled wait that moved at all at scale 0
        // would have a good chance to show.
        game.Host.RunSeconds(3);

        Assert.False(scaled);
        Assert.True(real);
    }

    [Fact]
    public void A_wait_of_zero_seconds_never_calls_back_inside_the_starting_call()
    {
        using var game = new GameTestHost();
        var probe = game.Add<Probe>();
        var done = false;

        probe.WaitForSeconds(0f, () => done = true);
        // Callers may rely on the code after the call running before the callback, even for a wait
        // of zero; the next frame then delivers it.
        Assert.False(done);

        game.Host.Step();
        Assert.True(done);
    }

    [Fact]
    public void Restarting_a_wait_in_a_slot_runs_only_the_second_callback()
    {
        using var game = new GameTestHost();
        var probe = game.Add<Probe>();
        RoutineHandle? slot = null;
        var calls = new List<string>();

        probe.StopAndStartWaitForSeconds(ref slot, 0.5f, () => calls.Add("first"));
        game.Host.RunSeconds(0.2);
        // The slot still holds the first wait, 0.2 s into its 0.5 s, and this call has to stop it
        // before storing the new handle. The two seconds that follow are long enough for both
        // callbacks, so a surviving first wait would appear in the list.
        probe.StopAndStartWaitForSeconds(ref slot, 0.5f, () => calls.Add("second"));
        game.Host.RunSeconds(2);

        Assert.Equal(new[] { "second" }, calls);
    }

    [Fact]
    public void Slot_helpers_stop_the_routine_and_nullify_only_when_asked()
    {
        using var game = new GameTestHost();
        var probe = game.Add<Probe>();
        RoutineHandle? slot = null;
        var done = 0;

        probe.StopAndStartWaitForFrame(ref slot, () => done++);
        probe.StopWithNullCheckCoroutine(ref slot);
        // The null-check form stops the routine but leaves the stale handle in the slot, so a
        // non-null slot does not mean that something is running. The nullify form below also
        // clears the slot.
        Assert.NotNull(slot);
        Assert.False(slot!.IsRunning);
        probe.StopWithNullCheckCoroutine(ref slot); // stopping a stale handle again is harmless

        probe.StopAndStartWaitForFrame(ref slot, () => done++);
        probe.StopWithNullifyCoroutine(ref slot);
        Assert.Null(slot);

        // Three frames give either one-frame wait ample time to fire if stopping it had failed.
        game.Host.Step(3);
        Assert.Equal(0, done);
    }

    [Fact]
    public void A_float_animation_applies_start_twice_then_rising_values_then_exactly_the_end_before_completing()
    {
        using var game = new GameTestHost(new Jov.Engine.Hosting.HeadlessOptions { FrameDelta = 0.25 });
        var probe = game.Add<Probe>();
        RoutineHandle? slot = null;
        var log = new List<string>();

        probe.ChangeValueOverTime(ref slot, 0f, 10f, 1f, v => log.Add(v.ToString("0.##")), () => log.Add("done"));
        // The start value is applied twice before the call returns, so a setter passed to an
        // animation must bear being called twice with the same value.
        Assert.Equal(new[] { "0", "0" }, log);

        game.Host.Step(5);

        // With 0.25 s frames over one second the fractions are 0.25, 0.5, 0.75 and 1, giving 2.5,
        // 5, 7.5 and 10. The end appears once and comes before "done", so a completion callback
        // can count on the final value being in place.
        Assert.Equal(new[] { "0", "0", "2.5", "5", "7.5", "10", "done" }, log);
    }

    /// <summary>
    /// Pairs a value type with a clock. Animate maps each member to its own overload, so a new
    /// member needs a case there as well as rows in the theories.
    /// </summary>
    public enum AnimationForm
    {
        FloatScaled,
        FloatReal,
        ColorScaled,
        ColorReal,
        VectorScaled,
        VectorReal,
    }

    // Every form animates from 0 towards 10 on its first component; the others run at fixed
    // multiples of it, so a value off the per-component line shows up as "bad".
    private static void Animate(Probe probe, ref RoutineHandle? slot, AnimationForm form, float duration, List<string> log)
    {
        // Writes the first component in a culture-independent form, because the expected strings
        // use a decimal point; a decimal comma would break "2.5".
        void Record(float first, bool onLine) => log.Add(onLine ? first.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) : "bad");
        void Done() => log.Add("done");
        // At a quarter of the way the colour must be (2.5, 5, 7.5, 10). A component that was
        // skipped or swapped fails the ratio test even when the first one is right.
        void Colour(Color c) => Record(c.R, Near(c.G, 2 * c.R) && Near(c.B, 3 * c.R) && Near(c.A, 4 * c.R));
        // Y runs downwards, so a falling component is covered too: halfway the vector is (5, -10,
        // 15).
        void Vector(Vector3 v) => Record(v.X, Near(v.Y, -2 * v.X) && Near(v.Z, 3 * v.X));
        var colourFrom = new Color(0, 0, 0, 0);
        // These ends must keep the ratios tested in Colour and Vector; changing one component
        // alone turns every later entry into "bad".
        var colourTo = new Color(10, 20, 30, 40);
        var vectorTo = new Vector3(10, -20, 30);
        switch (form)
        {
            case AnimationForm.FloatScaled:
                probe.ChangeValueOverTime(ref slot, 0f, 10f, duration, v => Record(v, true), Done);
                break;
            case AnimationForm.FloatReal:
                probe.ChangeValueOverRealTime(ref slot, 0f, 10f, duration, v => Record(v, true), Done);
                break;
            case AnimationForm.ColorScaled:
                probe.ChangeValueOverTime(ref slot, colourFrom, colourTo, duration, Colour, Done);
                break;
            case AnimationForm.ColorReal:
                probe.ChangeValueOverRealTime(ref slot, colourFrom, colourTo, duration, Colour, Done);
                break;
            case AnimationForm.VectorScaled:
                probe.ChangeValueOverTime(ref slot, Vector3.Zero, vectorTo, duration, Vector, Done);
                break;
            case AnimationForm.VectorReal:
                probe.ChangeValueOverRealTime(ref slot, Vector3.Zero, vectorTo, duration, Vector, Done);
                break;
        }
    }

    /// <summary>
    /// An absolute tolerance that absorbs the float rounding of interpolation; it suits the small
    /// values used here, up to 40.
    /// </summary>
    private static bool Near(float a, float b) => Math.Abs(a - b) < 1e-4f;

    /// <summary>
    /// For a duration of zero or less the start is applied once, not twice, and no steps come
    /// between: "0 10 done". The zero and negative rows are spread over the six forms, so each form
    /// meets one of them.
    /// </summary>
    [Theory]
    [InlineData(AnimationForm.FloatScaled, 1f, "0 0 2.5 5 7.5 10 done")]
    [InlineData(AnimationForm.FloatReal, 1f, "0 0 2.5 5 7.5 10 done")]
    [InlineData(AnimationForm.ColorScaled, 1f, "0 0 2.5 5 7.5 10 done")]
    [InlineData(AnimationForm.ColorReal, 1f, "0 0 2.5 5 7.5 10 done")]
    [InlineData(AnimationForm.VectorScaled, 1f, "0 0 2.5 5 7.5 10 done")]
    [InlineData(AnimationForm.VectorReal, 1f, "0 0 2.5 5 7.5 10 done")]
    [InlineData(AnimationForm.FloatScaled, 0f, "0 10 done")]
    [InlineData(AnimationForm.ColorReal, 0f, "0 10 done")]
    [InlineData(AnimationForm.VectorScaled, 0f, "0 10 done")]
    [InlineData(AnimationForm.FloatReal, -0.5f, "0 10 done")]
    [InlineData(AnimationForm.ColorScaled, -0.5f, "0 10 done")]
    [InlineData(AnimationForm.VectorReal, -0.5f, "0 10 done")]
    public void Every_animation_form_applies_start_twice_then_per_component_steps_then_the_end_once_before_completing(
        AnimationForm form, float duration, string expected)
    {
        using var game = new GameTestHost(new Jov.Engine.Hosting.HeadlessOptions { FrameDelta = 0.25 });
        var probe = game.Add<Probe>();
        RoutineHandle? slot = null;
        var log = new List<string>();

        Animate(probe, ref slot, form, duration, log);
        // A duration of 0 or less has finished inside the call; a positive one has applied only the start.
        Assert.Equal(duration > 0 ? "0 0" : expected, string.Join(' ', log));

        // Eight frames cover two seconds, twice the longest duration, so a value or a second
        // "done" arriving after completion would show up in the log.
        game.Host.Step(8);

        Assert.Equal(expected, string.Join(' ', log));
    }

    /// <summary>
    /// The seven zeros are two from the call itself and one from each of the five frames. A scaled
    /// animation thus keeps calling its setter while time stands still, but makes no progress and
    /// does not complete.
    /// </summary>
    [Theory]
    [InlineData(AnimationForm.FloatScaled, "0 0 0 0 0 0 0")]
    [InlineData(AnimationForm.ColorScaled, "0 0 0 0 0 0 0")]
    [InlineData(AnimationForm.VectorScaled, "0 0 0 0 0 0 0")]
    [InlineData(AnimationForm.FloatReal, "0 0 2.5 5 7.5 10 done")]
    [InlineData(AnimationForm.ColorReal, "0 0 2.5 5 7.5 10 done")]
    [InlineData(AnimationForm.VectorReal, "0 0 2.5 5 7.5 10 done")]
    public void At_time_scale_zero_scaled_animations_stay_at_the_start_and_real_time_ones_run(AnimationForm form, string expected)
    {
        using var game = new GameTestHost(new Jov.Engine.Hosting.HeadlessOptions { FrameDelta = 0.25 });
        var probe = game.Add<Probe>();
        Runtime.Time.TimeScale = 0f;
        RoutineHandle? slot = null;
        var log = new List<string>();

        Animate(probe, ref slot, form, 1f, log);
        game.Host.Step(5);

        Assert.Equal(expected, string.Join(' ', log));
    }

    [Fact]
    public void An_animation_of_zero_duration_applies_start_and_end_and_completes_within_the_call()
    {
        using var game = new GameTestHost();
        var probe = game.Add<Probe>();
        RoutineHandle? slot = null;
        var log = new List<string>();

        probe.ChangeValueOverRealTime(ref slot, new Vector3(1, 2, 3), new Vector3(4, 5, 6), 0f, v => log.Add(v.X.ToString()), () => log.Add("done"));

        // No frame has been stepped, so all three entries were made inside the call. The X
        // components 1 and 4 stand for the whole start and end vectors.
        Assert.Equal(new[] { "1", "4", "done" }, log);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void At_time_scale_zero_only_the_real_time_animation_progresses(bool realTime, float expectedLast)
    {
        using var game = new GameTestHost();
        var probe = game.Add<Probe>();
        Runtime.Time.TimeScale = 0f;
        RoutineHandle? slot = null;
        // Alpha is 0 here and also 0 in the start colour, so the scaled case expects 0 because the
        // start is applied over and over.
        var last = Color.Clear;
        var from = new Color(0, 0, 0, 0);
        var to = new Color(1, 1, 1, 1);

        if (realTime)
        {
            // The completion callback is null, so both overloads must accept an animation that
            // nobody waits for.
            probe.ChangeValueOverRealTime(ref slot, from, to, 0.5f, c => last = c, null);
        }
        else
        {
            probe.ChangeValueOverTime(ref slot, from, to, 0.5f, c => last = c, null);
        }
        game.Host.RunSeconds(1);

        // The comparison is exact: after one second of a 0.5 s animation the end colour itself
        // must have been applied, not a value close to it.
        Assert.Equal(expectedLast, last.A);
    }

    [Fact]
    public void Restarting_an_animation_in_its_slot_neither_applies_the_old_end_nor_completes_it()
    {
        using var game = new GameTestHost();
        var probe = game.Add<Probe>();
        RoutineHandle? slot = null;
        var values = new List<float>();
        var completed = new List<string>();

        probe.ChangeValueOverTime(ref slot, 0f, 100f, 1f, values.Add, () => completed.Add("old"));
        // The old animation is stopped a few frames in, far from its end. Both animations write to
        // the same list, so a 100 found there could come only from the old one.
        game.Host.Step(3);
        probe.ChangeValueOverTime(ref slot, 5f, 6f, 0.1f, values.Add, () => completed.Add("new"));
        // Longer than the one second the old animation would have needed, so its end and its
        // completion had time to appear.
        game.Host.RunSeconds(2);

        Assert.DoesNotContain(100f, values);
        Assert.Equal(new[] { "new" }, completed);
    }

    [Fact]
    public void Routines_die_with_their_object()
    {
        using var game = new GameTestHost();
        var probe = game.Add<Probe>();
        var done = false;

        probe.WaitForSeconds(0.1f, () => done = true);
        // Switching the owner off is enough to end its routines; it need not be destroyed. The
        // second that follows is ten times the wait.
        probe.Owner.SetActive(false);
        game.Host.RunSeconds(1);

        Assert.False(done);
    }

    [Fact]
    public void Event_helpers_do_nothing_before_the_registry_exists()
    {
        using var game = new GameTestHost();
        var probe = game.Add<Probe>();
        var heard = 0;

        // StartCore has not been called, so there is no registry yet: the listener is dropped and
        // the invoke after it reaches nobody, both without an exception.
        probe.AddListener(JOVEventName.OnPause, _ => heard++);
        probe.InvokeEvent(JOVEventName.OnPause);
        var manager = new JOVManager();
        // Sets up the registry, so the next invoke goes through the normal path and would reach
        // the listener if it had been queued.
        manager.InitCoreManagers(() => { });
        probe.InvokeEvent(JOVEventName.OnPause);

        // The listener added before the registry existed was not kept for later.
        Assert.Equal(0, heard);
    }

    [Fact]
    public void Activation_helpers_skip_absent_and_destroyed_objects()
    {
        using var game = new GameTestHost();
        var probe = game.Add<Probe>();
        var target = SceneObject.Create("Target");
        var child = SceneObject.Create("Child", target);

        // The cast picks the overload, since null alone would fit both the object and the
        // component form.
        probe.SetActiveWithNullCheck((SceneObject?)null, false);
        probe.SetActiveFalseIfNeeded(child);
        Assert.False(child.ActiveSelf);
        probe.SetActiveTrueIfNeeded(child);
        Assert.True(child.ActiveInHierarchy);

        // The two calls that follow pass a destroyed object and a component of its child, or null
        // if that list is empty. The main point is that neither throws; the last assertion adds
        // that activation does not bring the object back.
        SceneObject.Destroy(target);
        probe.SetActiveWithNullCheck(target, true);
        probe.SetActiveWithNullCheck(child.Components.FirstOrDefault(), true);
        Assert.True(target.IsDestroyed);
    }
}
