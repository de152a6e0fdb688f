/*
 * Checks how a tween sequence lays out its places and plays them. Append adds a place after the
 * last one, Join starts a tween together with the one before it, and intervals and callbacks take
 * places of their own. The host plays the sequence as frames are stepped, mostly 0.125 s each, so
 * a frame count converts directly into a time on the sequence. HookLog records callbacks and
 * completions in one text, which makes their order checkable.
 */
using System.Numerics;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;
using Jov.Engine.Tweening;

namespace Jov.Engine.Tests.Tweening;

public sealed class SequenceTests
{
    private static readonly HeadlessOptions EighthSecondFrames = new() { FrameDelta = 0.125 };

    /// <summary>
    /// Grow to 2 (0.5 s) while turning to 90 (0.25 s), hold 0.25 s, call back, shrink to 0 (0.25 s).
    /// The row gives the frames run after the sequence was built and the scale, rotation and log then.
    /// </summary>
    [Theory]
    [InlineData(1, 1.25f, 45f, "")]
    [InlineData(2, 1.5f, 90f, "")]
    [InlineData(4, 2f, 90f, "")]
    [InlineData(5, 2f, 90f, "")]
    [InlineData(6, 2f, 90f, "callback")]
    [InlineData(7, 1f, 90f, "callback")]
    [InlineData(8, 0f, 90f, "callback done")]
    [InlineData(12, 0f, 90f, "callback done")]
    public void Tweens_run_in_place_order_and_each_starts_where_the_one_before_left_the_value(int frames, float scale, float rotation, string log)
    {
        using var host = new HeadlessHost(EighthSecondFrames);
        host.Step();
        var t = SceneObject.Create("Heart").Transform;
        var record = new HookLog();
        // The places are: grow from 0 to 0.5 s, turn from 0 to 0.25 s, hold until 0.75 s, callback
        // there, shrink until 1 s. Frame 6 is 0.75 s and so logs the callback; frame 7 is halfway
        // from 2 to 0 and shows scale 1, which holds only if the shrink starts from the grown
        // value.
        var sequence = Tweens.Sequence()
            .Append(t.TweenScale(2f, 0.5f).SetEase(Ease.Linear))
            .Join(t.TweenRotation(90f, 0.25f).SetEase(Ease.Linear))
            .AppendInterval(0.25f)
            .AppendCallback(() => record.Add("callback"))
            .Append(t.TweenScale(0f, 0.25f).SetEase(Ease.Linear));
        sequence.OnComplete(() => record.Add("done"));

        host.Step(frames);

        // The joined turn adds no length: 0.5 + 0.25 + 0.25 = 1 s.
        Assert.Equal(1f, sequence.Duration);
        Assert.Equal(scale, t.LocalScale.X, 1e-4f);
        Assert.Equal(rotation, t.LocalRotation, 1e-4f);
        Assert.Equal(log, record.ToString());
    }

    [Fact]
    public void A_long_frame_runs_every_place_in_order_and_completes_once()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.25 });
        host.Step();
        var t = SceneObject.Create("A").Transform;
        var record = new HookLog();
        // Both moves together last 0.1 s, so one frame of 0.25 s passes over the whole sequence
        // and must still visit each place in turn.
        Tweens.Sequence()
            .Append(t.TweenLocalPosition(new Vector3(5f, 0f, 0f), 0.05f).OnComplete(() => record.Add("first")))
            .AppendCallback(() => record.Add("between"))
            .Append(t.TweenLocalPosition(new Vector3(1f, 0f, 0f), 0.05f).OnComplete(() => record.Add("second")))
            .OnComplete(() => record.Add("done"));

        host.Step();
        // A further frame after the end, which would expose a second "done".
        host.Step();

        Assert.Equal("first between second done", record.ToString());
        Assert.Equal(1f, t.LocalPosition.X);
    }

    [Fact]
    public void A_nested_tween_whose_target_is_destroyed_drops_out_and_the_rest_go_on()
    {
        using var host = new HeadlessHost(EighthSecondFrames);
        host.Step();
        var a = SceneObject.Create("A");
        var b = SceneObject.Create("B").Transform;
        var done = false;
        Tweens.Sequence()
            .Append(a.Transform.TweenLocalPosition(new Vector3(1f, 0f, 0f), 0.5f))
            .Append(b.TweenLocalPosition(new Vector3(2f, 0f, 0f), 0.25f).SetEase(Ease.Linear))
            .OnComplete(() => done = true);
        // One frame puts the first move at 0.125 s of its 0.5 s, so its target is destroyed while
        // it is running.
        host.Step();

        SceneObject.Destroy(a);
        // Five frames make 0.625 s. The dropped move keeps its 0.5 s place, so B's move is 0.125 s
        // into its 0.25 s and stands halfway, at 1.
        host.Step(4);
        Assert.Equal(1f, b.LocalPosition.X, 1e-4f);
        host.Step();

        Assert.Equal(2f, b.LocalPosition.X, 1e-4f);
        Assert.True(done);
    }

    [Fact]
    public void Killing_a_sequence_with_complete_runs_its_rest_in_order()
    {
        using var host = new HeadlessHost(EighthSecondFrames);
        host.Step();
        var t = SceneObject.Create("A").Transform;
        var record = new HookLog();
        var sequence = Tweens.Sequence()
            .Append(t.TweenScale(2f, 0.5f))
            .AppendCallback(() => record.Add("callback"))
            .Append(t.TweenScale(0.5f, 0.5f).OnComplete(() => record.Add("shrunk")));
        sequence.OnComplete(() => record.Add("done"));
        host.Step();

        // Killed at 0.125 s, during the first growth: the callback and the second tween's
        // completion still run, and the scale ends at the last tween's target, 0.5.
        sequence.Kill(complete: true);
        // Long enough for the whole sequence to have played, so anything still alive after the
        // kill would log twice.
        host.Step(10);

        Assert.Equal("callback shrunk done", record.ToString());
        Assert.Equal(0.5f, t.LocalScale.X);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Only_fresh_tweens_can_be_placed_and_a_started_sequence_cannot_grow()
    {
        using var host = new HeadlessHost(EighthSecondFrames);
        host.Step();
        var t = SceneObject.Create("A").Transform;
        var running = t.TweenScale(2f, 1f);
        // This frame starts the tween above, which makes it too late to place; the one created
        // below has not run yet and is still fresh.
        host.Step();
        var placed = t.TweenRotation(10f, 1f);
        var first = Tweens.Sequence().Append(placed);

        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(running));
        // Already owned by the first sequence, so a second one may not take it.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(placed));
        Assert.Throws<InvalidOperationException>(() => first.Append(first));
        // Starts the first sequence, after which both a tween and a plain interval are refused.
        host.Step();
        Assert.Throws<InvalidOperationException>(() => first.Append(t.TweenScale(1f, 1f)));
        Assert.Throws<InvalidOperationException>(() => first.AppendInterval(1f));
    }
}
