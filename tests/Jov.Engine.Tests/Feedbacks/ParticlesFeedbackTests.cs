/*
 * Checks how ParticlesFeedback drives a bound particle system: a play moves the system to the
 * play's position and starts it, and stopping the group stops the emission. The system sits on an
 * object of its own, apart from the player's.
 */
using System.Numerics;
using Jov.Engine.Feedbacks;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Feedbacks;

public sealed class ParticlesFeedbackTests
{
    [Fact]
    public void Particles_play_at_the_plays_position_for_the_effects_duration_and_stop_with_the_group()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.125 });
        host.Step();
        var sparks = SceneObject.Create("Sparks").AddComponent<ParticleSystem>();
        sparks.Loop = false;
        var player = SceneObject.Create("Hit").AddComponent<FeedbackPlayer>();
        var effect = player.Add(new ParticlesFeedback { BoundParticleSystem = sparks, Duration = 0.25f, ClearOnStop = true });

        player.PlayFeedbacks(new Vector3(2f, 3f, 0f), 1f);

        Near.Equal(new Vector3(2f, 3f, 0f), sparks.Transform.Position);
        Assert.True(sparks.IsPlaying);
        Assert.True(effect.IsPlaying);
        // The effect lasts 0.25 s, two frames of 0.125.
        host.Step(2);
        Assert.False(effect.IsPlaying);
        Assert.False(player.IsPlaying);

        player.PlayFeedbacks(new Vector3(5f, 0f, 0f), 1f);
        // Emitting by hand makes sure there are particles to clear, so the count of 0 comes from
        // ClearOnStop.
        sparks.Emit(3);
        player.StopFeedbacks();
        Assert.False(sparks.IsEmitting);
        Assert.Equal(0, sparks.ParticleCount);
    }
}
