/*
 * Checks the tween engine by running a headless host on fixed 0.125-second frames and comparing
 * target values with hand-worked numbers. Tests get their host from StartedHost, build scene
 * objects, start tweens through extension methods or Tweens.Value, then call host.Step and read
 * the target, the tween's state or the host's tween count. Objects and tweens are made without
 * naming a host, so a host has to be started before them, and each test disposes its own. Expected
 * values follow from frames times 0.125 divided by the duration, shaped by the ease.
 */
using System.Numerics;
using Jov.Engine.Hosting;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;
using Jov.Engine.Tweening;
using Jov.Engine.UI;

namespace Jov.Engine.Tests.Tweening;

public sealed class TweenTests
{
    // An eighth of a second is exact in binary, so progress lands on whole fractions without rounding doubt.
    private static readonly HeadlessOptions EighthSecondFrames = new() { FrameDelta = 0.125 };

    /// <summary>
    /// Runs one frame before handing the host over, so tweens made by a test are created after
    /// frame 1 and get their first time in frame 2. The caller owns the host and must dispose it.
    /// </summary>
    private static HeadlessHost StartedHost()
    {
        var host = new HeadlessHost(EighthSecondFrames);
        host.Step();
        return host;
    }

    /// <summary>
    /// Eight units over one second is one unit per 0.125-second frame, so the frame count equals
    /// the expected X until the end. The 12-frame case covers 1.5 seconds and must hold at 8
    /// instead of overshooting to 12.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 1f)]
    [InlineData(4, 4f)]
    [InlineData(7, 7f)]
    [InlineData(8, 8f)]
    [InlineData(12, 8f)]
    public void A_linear_tween_advances_by_the_frame_time_each_frame(int frames, float expectedX)
    {
        using var host = StartedHost();
        var t = SceneObject.Create("A").Transform;
        t.TweenLocalPosition(new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear);

        host.Step(frames);

        Assert.Equal(expectedX, t.LocalPosition.X, 1e-4f);
    }

    [Fact]
    public void A_delayed_tween_starts_from_the_value_the_target_has_when_the_delay_ends()
    {
        using var host = StartedHost();
        var t = SceneObject.Create("A").Transform;
        t.TweenLocalPosition(new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        host.Step(2);
        Assert.Equal(0f, t.LocalPosition.X);
        // Moves the target halfway through the four-frame delay. A tween that had stored its start
        // of 0 at creation would be at 4 after half its run; reading the start when the delay ends
        // gives 4 + (8 - 4) * 0.5 = 6.
        t.LocalPosition = new Vector3(4f, 0f, 0f);
        host.Step(2);
        // The delay has just used up its 0.5 seconds here, so progress is still zero and the value
        // is the one set by hand.
        Assert.Equal(4f, t.LocalPosition.X, 1e-4f);
        host.Step(4);
        Assert.Equal(6f, t.LocalPosition.X, 1e-4f);
        host.Step(4);
        Assert.Equal(8f, t.LocalPosition.X);
    }

    /// <summary>
    /// Four frames are 0.5 real seconds. At scale 0.5 the scaled tween sees 0.25 seconds and
    /// reaches 8 * 0.25 = 2, at scale 2 it sees the full second and reaches 8, and at scale 0 it
    /// stands still. The unscaled one is at 4 in each case.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1f, 4f)]
    [InlineData(2f, 8f)]
    public void Scaled_tweens_follow_the_time_scale_while_unscaled_ones_run_on_real_time(float timeScale, float expectedScaled)
    {
        using var host = StartedHost();
        var scaled = SceneObject.Create("Scaled").Transform;
        var unscaled = SceneObject.Create("Unscaled").Transform;
        scaled.TweenLocalPosition(new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear);
        unscaled.TweenLocalPosition(new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear).SetIgnoreTimeScale();
        // Set after both tweens exist, so the scale must be applied as they advance and not fixed
        // at creation.
        host.Context.Clock.TimeScale = timeScale;

        host.Step(4);

        Assert.Equal(expectedScaled, scaled.LocalPosition.X, 1e-4f);
        Assert.Equal(4f, unscaled.LocalPosition.X, 1e-4f);
    }

    [Fact]
    public void The_default_ease_shapes_a_tween_that_sets_none()
    {
        using var host = StartedHost();
        var slider = SceneObject.CreateUI("Slider").AddComponent<Slider>();

        slider.TweenValue(1f, 0.25f);
        host.Step();

        // One frame is half of the 0.25-second run. A linear tween would give 0.5; 0.75 is 1 - (1
        // - 0.5)², a curve that slows towards its end.
        Assert.Equal(0.75f, slider.Value, 1e-4f);
    }

    [Fact]
    public void A_completed_tween_ends_exactly_on_its_end_value_and_calls_back_once()
    {
        using var host = StartedHost();
        var t = SceneObject.Create("A").Transform;
        t.LocalPosition = new Vector3(0.1f, 0f, 0f);
        var calls = 0;
        // Three frames add up to 0.375 seconds and overrun the 0.3-second duration, so the last
        // step has to clamp. Neither 0.1 nor 0.7 is exact in binary, which makes a
        // start-plus-difference sum liable to miss the end by a rounding error.
        var tween = t.TweenLocalPosition(new Vector3(0.7f, 0f, 0f), 0.3f).SetEase(Ease.InOutSine).OnComplete(() => calls++);

        host.Step(2);
        Assert.Equal(0, calls);
        Assert.True(tween.IsActive);
        host.Step();
        // Compared without a tolerance on purpose: the final value must be the end value itself,
        // not an interpolated result close to it.
        Assert.Equal(0.7f, t.LocalPosition.X);
        Assert.Equal(1, calls);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);

        host.Step(5);
        Assert.Equal(1, calls);
        // A finished tween must also leave the host's list, or the count would grow with every
        // tween played.
        Assert.Equal(0, host.Context.Tweens.Count);
    }

    [Fact]
    public void A_zero_length_tween_completes_in_its_first_step()
    {
        using var host = StartedHost();
        var group = SceneObject.CreateUI("G").AddComponent<CanvasGroup>();
        var calls = 0;
        // With a duration of 0 the progress cannot come from dividing by the duration, so this
        // case needs its own path to the end value. The change and the callback come with the next
        // step.
        group.TweenAlpha(0.25f, 0f).OnComplete(() => calls++);

        host.Step();

        Assert.Equal(0.25f, group.Alpha);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_by_target_stops_only_that_targets_tweens_and_completes_them_when_asked(bool complete)
    {
        using var host = StartedHost();
        var a = SceneObject.Create("A").Transform;
        var b = SceneObject.Create("B").Transform;
        var completions = new HookLog();
        a.TweenLocalPosition(new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => completions.Add("move"));
        a.TweenScale(3f, 1f).SetEase(Ease.Linear).OnComplete(() => completions.Add("scale"));
        // The five-second delay keeps this tween waiting when the kill comes, so the kill must
        // also find tweens that have not begun to move.
        a.TweenRotation(90f, 1f).SetDelay(5f).OnComplete(() => completions.Add("turn"));
        b.TweenLocalPosition(new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => completions.Add("b"));
        host.Step(2);

        // After 0.25 seconds the move stands at 8 * 0.25 = 2 and the scale at 1 + 2 * 0.25 = 1.5.
        // A plain kill leaves those values and runs no callbacks; with complete set, all three
        // jump to their ends and call back in creation order, the delayed one included.
        var killed = Tweens.Kill(a, complete);

        Assert.Equal(3, killed);
        Assert.Equal(complete ? "move scale turn" : "", completions.Take());
        Assert.Equal(complete ? 8f : 2f, a.LocalPosition.X, 1e-4f);
        Assert.Equal(complete ? 3f : 1.5f, a.LocalScale.X, 1e-4f);
        Assert.Equal(complete ? 90f : 0f, a.LocalRotation, 1e-4f);
        Assert.False(Tweens.IsTweening(a));
        Assert.True(Tweens.IsTweening(b));

        // Six more frames bring b to its full second. The values of a must not move again, and the
        // log, emptied by the earlier Take, gains only b's entry.
        host.Step(6);
        Assert.Equal(complete ? 8f : 2f, a.LocalPosition.X, 1e-4f);
        Assert.Equal(8f, b.LocalPosition.X, 1e-4f);
        Assert.Equal("b", completions.Take());
    }

    [Fact]
    public void A_new_tween_after_a_kill_starts_from_where_the_value_stands_and_the_old_one_never_completes()
    {
        using var host = StartedHost();
        var slider = SceneObject.CreateUI("Slider").AddComponent<Slider>();
        var firstDone = false;
        slider.TweenValue(0.8f, 0.25f).OnComplete(() => firstDone = true);
        host.Step();
        // Half the run under the default ease covers 0.75 of the way: 0.8 * 0.75 = 0.6.
        Assert.Equal(0.6f, slider.Value, 1e-4f);

        Tweens.Kill(slider);
        slider.TweenValue(0.2f, 0.25f);
        host.Step();
        // The second tween starts at 0.6, so its halfway value is 0.6 - 0.4 * 0.75 = 0.3. Starting
        // from 0 or 0.8 would give 0.15 or 0.35.
        Assert.Equal(0.3f, slider.Value, 1e-4f);
        host.Step(3);

        Assert.Equal(0.2f, slider.Value, 1e-4f);
        Assert.False(firstDone);
    }

    /// <summary>A half-second move restarted after its last run ended one way or another, beside a fresh one made in the same frame.</summary>
    [Theory]
    [InlineData("completed", 6)]
    [InlineData("was killed in an earlier frame", 2)]
    [InlineData("was killed in this frame", 2)]
    [InlineData("is still running", 2)]
    public void A_restarted_tween_runs_exactly_like_a_fresh_one_whatever_ended_its_last_run(string last, int framesBefore)
    {
        using var host = StartedHost();
        var kept = SceneObject.Create("Kept").Transform;
        var other = SceneObject.Create("Fresh").Transform;
        var completions = 0;
        kept.LocalPosition = new Vector3(-2f, 0f, 0f);
        var tween = kept.TweenLocalPosition(new Vector3(8f, 0f, 0f), 0.5f).SetDelay(0.125f).OnComplete(() => completions++);
        // One delay frame and four move frames make a full run, so 6 frames leave the tween
        // completed and 2 leave it one frame into its move.
        host.Step(framesBefore);
        if (last == "was killed in an earlier frame")
        {
            tween.Kill();
            // The extra frame lets the host step once after the kill. The same-frame case skips
            // it, so Restart is called before the host has stepped past the killed tween.
            host.Step();
        }
        else if (last == "was killed in this frame")
        {
            tween.Kill();
        }
        var before = completions;
        // Both objects get the same new start, different from the -2 of the first run. A restart
        // that reused its old start value would part from the fresh tween as soon as the move
        // begins.
        kept.LocalPosition = other.LocalPosition = new Vector3(1f, 0f, 0f);

        Assert.Same(tween, tween.Restart());
        other.TweenLocalPosition(new Vector3(8f, 0f, 0f), 0.5f).SetDelay(0.125f);
        // The delay's frame, then four of the move.
        for (var frame = 0; frame < 5; frame++)
        {
            Assert.True(tween.IsActive);
            // Exactly two entries: restarting a tween that is still listed must not list it twice,
            // which would advance it twice per frame, and a dropped one must be listed again.
            Assert.Equal(2, host.Context.Tweens.Count);
            host.Step();
            Assert.Equal(other.LocalPosition, kept.LocalPosition);
        }

        Assert.True(tween.IsComplete);
        // Counted from the value before the restart, because the completed case has already called
        // back once while the others have not.
        Assert.Equal(before + 1, completions);
        Assert.Equal(0, host.Context.Tweens.Count);
    }

    [Fact]
    public void Killing_twice_in_one_frame_finds_tweens_that_have_not_stepped()
    {
        using var host = StartedHost();
        var slider = SceneObject.CreateUI("Slider").AddComponent<Slider>();

        slider.TweenValue(1f, 0.25f);
        // The tween has had no step yet, but the kill must still find and count it. If it
        // survived, it would go on pulling the slider towards 1 against the second tween.
        Assert.Equal(1, Tweens.Kill(slider));
        slider.TweenValue(0.5f, 0.25f).SetEase(Ease.Linear);
        host.Step(2);

        Assert.Equal(0.5f, slider.Value, 1e-4f);
    }

    [Theory]
    [InlineData("object")]
    [InlineData("component")]
    [InlineData("bound value")]
    public void A_tween_whose_target_is_destroyed_stops_silently(string kind)
    {
        using var host = StartedHost();
        var obj = SceneObject.CreateUI("A");
        var group = obj.AddComponent<CanvasGroup>();
        var updates = 0;
        var completed = false;
        var tween = kind switch
        {
            "object" => obj.Transform.TweenLocalPosition(new Vector3(8f, 0f, 0f), 1f),
            "component" => group.TweenAlpha(0f, 1f),
            _ => Tweens.Value(0f, 1f, 1f, _ => updates++).SetTarget(obj),
        };
        tween.OnComplete(() => completed = true);
        host.Step(2);
        var updatesBefore = updates;

        if (kind == "component")
        {
            SceneObject.Destroy(group);
        }
        else
        {
            SceneObject.Destroy(obj);
        }
        // Ten frames are 1.25 seconds, more than the one-second tween had left, so a survivor
        // would have completed and been noticed. Destruction ends the tween without completing it:
        // both flags are false.
        host.Step(10);

        Assert.False(completed);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(updatesBefore, updates);
        Assert.Equal(0, host.Context.Tweens.Count);
    }

    [Fact]
    public void Kill_with_complete_after_the_end_or_on_a_finished_tween_changes_nothing()
    {
        using var host = StartedHost();
        var calls = 0;
        var tween = Tweens.Value(0f, 1f, 0.125f, _ => { }).OnComplete(() => calls++);
        host.Step();
        Assert.Equal(1, calls);

        // The tween already ended by itself. Completing it again must not repeat the callback, and
        // the plain kill must not take away its completed state.
        tween.Kill(complete: true);
        tween.Kill();

        Assert.Equal(1, calls);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween()
    {
        using var host = StartedHost();
        var owner = SceneObject.Create("O").AddComponent<RoutineOwner>();
        var t = owner.Transform;
        var log = new HookLog();

        IEnumerator<object?> Body()
        {
            yield return t.TweenLocalPosition(new Vector3(1f, 0f, 0f), 0.25f).WaitForCompletion();
            log.Add($"resumed@{host.Context.Clock.FrameCount} x={t.LocalPosition.X}");
        }

        owner.StartRoutine(Body());
        host.Step(2);

        // Created after frame 1, the tween completes in frame 3's tween step, after routines ran; the routine resumes in frame 4.
        Assert.Equal("", log.Take());
        // The wait is noticed one frame after completion because routines run before tweens within
        // a frame.
        host.Step();
        Assert.Equal("resumed@4 x=1", log.Take());
    }

    [Fact]
    public void Invalid_durations_and_delays_are_refused()
    {
        using var host = StartedHost();
        var t = SceneObject.Create("A").Transform;

        Assert.Throws<ArgumentOutOfRangeException>(() => t.TweenScale(1f, -1f));
        // NaN needs its own case because every ordered comparison with it is false, so a bare
        // check for negative values would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => t.TweenScale(1f, float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => t.TweenScale(1f, 1f).SetDelay(-0.5f));
    }

    [Fact]
    public void A_graphic_fade_keeps_its_colour_while_a_colour_tween_moves_every_channel()
    {
        using var host = StartedHost();
        var canvas = SceneObject.CreateUI("Canvas");
        var faded = SceneObject.CreateUI("Faded", canvas).AddComponent<Image>();
        var tinted = SceneObject.CreateUI("Tinted", canvas).AddComponent<Image>();
        faded.Color = new Color(0.2f, 0.4f, 0.6f, 1f);

        faded.TweenAlpha(0f, 0.25f).SetEase(Ease.Linear);
        tinted.TweenColor(new Color(0f, 0f, 1f, 0.5f), 0.25f).SetEase(Ease.Linear);
        // One frame is half of each run. The fade halves alpha only, while the tint goes from
        // opaque white to (0.5, 0.5, 1, 0.75), each channel halfway to its end.
        host.Step();

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), faded.Color);
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 0.75f), tinted.Color);
    }

    [Fact]
    public void The_x_scale_tween_leaves_the_other_axes_alone()
    {
        using var host = StartedHost();
        var t = SceneObject.Create("Unit").Transform;
        t.LocalScale = new Vector3(1f, 2f, 3f);

        // The 0.05-second run fits inside one frame, so a single step ends it. The unequal Y and Z
        // show that only X is written, and the end of -1 passes through zero to a mirrored scale.
        t.TweenScaleX(-1f, 0.05f).SetEase(Ease.OutQuint);
        host.Step();

        Assert.Equal(new Vector3(-1f, 2f, 3f), t.LocalScale);
    }

    [Fact]
    public void Anchored_and_world_moves_reach_their_targets()
    {
        using var host = StartedHost();
        var parent = SceneObject.Create("P");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        var child = SceneObject.Create("C", parent).Transform;
        var rect = SceneObject.CreateUI("R").RectTransform!;

        child.TweenPosition(new Vector3(4f, 4f, 0f), 0.25f);
        rect.TweenAnchoredPosition(new Vector2(-1080f, 0f), 0.25f);
        host.Step(2);

        Near.Equal(new Vector3(4f, 4f, 0f), child.Position);
        // The parent stands at x = 10, so reaching world x = 4 takes a local x of 4 - 10 = -6.
        // Treating the target as local would put the child at world x = 14.
        Near.Equal(new Vector3(-6f, 4f, 0f), child.LocalPosition);
        Near.Equal(new Vector2(-1080f, 0f), rect.AnchoredPosition);
    }
}
