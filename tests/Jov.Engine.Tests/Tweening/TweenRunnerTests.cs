/*
 * Checks the runner that advances a host's tweens each frame: its ticks must not allocate once the
 * tweens are running, and a tween that throws must end alone. Both tests set up tweens on scene
 * objects, step the host and then inspect the runner or the host's log.
 */
using System.Numerics;
using Jov.Engine.Diagnostics;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.Tweening;
using Jov.Engine.UI;

namespace Jov.Engine.Tests.Tweening;

public sealed class TweenRunnerTests
{
    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        using var host = new HeadlessHost();
        host.Step();
        var value = 0f;
        for (var i = 0; i < 50; i++)
        {
            var t = SceneObject.Create("T" + i).Transform;
            t.TweenLocalPosition(new Vector3(i, 1f, 0f), 100f);
            t.TweenScaleX(-1f, 100f).SetEase(Ease.OutQuint);
        }
        var ui = SceneObject.CreateUI("UI");
        ui.AddComponent<Slider>().TweenValue(1f, 100f);
        ui.AddComponent<CanvasGroup>().TweenAlpha(0f, 100f).SetIgnoreTimeScale();
        Tweens.To(() => value, v => value = v, 10f, 100f);
        var heart = SceneObject.Create("Heart").Transform;
        Tweens.Sequence()
            .Append(heart.TweenScale(1.2f, 30f))
            .Join(heart.TweenRotation(5f, 30f))
            .AppendCallback(() => value = 0f)
            .Append(heart.TweenScale(0f, 60f));
        // Lets the tweens start before measuring, so one-time setup is not counted as a per-frame
        // cost.
        host.Step(3);

        long allocated = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            host.Step();
            // Only the extra Tick is measured; the Step before it lies outside the two readings,
            // so what the rest of a frame allocates does not count.
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Context.Tweens.Tick();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        // Proves that the tweens were still alive while measured: 50 objects with 2 each, plus
        // slider, alpha, value and sequence make 104. The tweens inside the sequence are not
        // counted separately.
        Assert.Equal(104, host.Context.Tweens.Count);
    }

    [Fact]
    public void A_tween_that_throws_is_reported_and_ends_while_the_others_go_on()
    {
        using var host = new HeadlessHost(new HeadlessOptions { RethrowExceptions = false, FrameDelta = 0.125 });
        host.Step();
        var good = SceneObject.Create("Good").Transform;
        var bad = Tweens.To(() => 0f, _ => throw new InvalidOperationException("setter broke"), 1f, 1f);
        good.TweenLocalPosition(new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear);

        host.Step(2);

        Assert.False(bad.IsActive);
        // Two frames of 0.125 s are a quarter of the 1 s move to 8, so the failure cost the other
        // tween no time.
        Assert.Equal(2f, good.LocalPosition.X, 1e-4f);
        // Exactly one entry after two frames: the failed setter was not called again.
        Assert.Single(host.LogEntries, e => e.Level == LogLevel.Exception && e.Exception?.Message == "setter broke");
    }
}
