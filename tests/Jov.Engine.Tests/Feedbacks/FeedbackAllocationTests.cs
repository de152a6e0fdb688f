/*
 * Measures that running feedback groups allocate no managed memory per frame. Twenty units with
 * scale, rotation, position and sprite colour effects and one UI card played in reverse are
 * started, run past their delays, and then stepped 30 frames between two readings of the thread's
 * allocation counter.
 */
using System.Numerics;
using Jov.Engine.Animation;
using Jov.Engine.Feedbacks;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;
using Jov.Engine.UI;

namespace Jov.Engine.Tests.Feedbacks;

public sealed class FeedbackAllocationTests
{
    [Fact]
    public void Playing_groups_allocate_nothing_per_frame()
    {
        using var host = new HeadlessHost();
        host.Step();
        for (var i = 0; i < 20; i++)
        {
            var unit = SceneObject.Create("Unit" + i);
            var body = SceneObject.Create("Body", unit);
            var renderer = body.AddComponent<SpriteRenderer>();
            var player = unit.AddComponent<FeedbackPlayer>();
            player.Add(new ScaleFeedback { Target = body.Transform, Duration = 10f });
            player.Add(new RotationFeedback { Target = body.Transform, Duration = 10f, InitialDelay = 1f, Mode = CurveMode.Additive, RemapOne = 30f });
            player.Add(new PositionFeedback { Target = body.Transform, Duration = 10f, InitialDelay = 1.5f });
            player.Add(new SpriteRendererFeedback { BoundSpriteRenderer = renderer, Duration = 10f, Mode = ColorFeedbackMode.ToDestinationColorAndBack });
            player.PlayFeedbacks(Vector3.Zero, 1f);
        }
        var card = SceneObject.CreateUI("Card");
        var cardPlayer = card.AddComponent<FeedbackPlayer>();
        cardPlayer.Add(new CanvasGroupFeedback { Target = card.AddComponent<CanvasGroup>(), Duration = 10f, Curve = AnimationCurve.Linear(0f, 1f, 1f, 0f) });
        cardPlayer.PlayFeedbacksInReverse(Vector3.Zero);
        // Past every delay, so only the steady per-frame work is measured.
        host.RunSeconds(2);

        // The counter covers the calling thread only, so this relies on host.Step doing its work
        // on that thread; nothing else that allocates may come between the readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(30);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // A zero would prove little had the groups already ended; the 10 s durations keep them
        // running through the measurement.
        Assert.True(cardPlayer.IsPlaying);
    }
}
