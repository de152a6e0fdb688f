/*
 * Follows a pooled sound object from being taken to going back to its pool. Take reaches the pool
 * through JOVManager.Instance, so a SoundGame must be created first. The object counts as out
 * while its Owner is active, and each test runs host time to just before and just after the
 * expected return.
 */
using Jov.Engine.Audio;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Components;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Components;

public sealed class JOVSoundPrefabComponentTests
{
    private static JOVSoundPrefabComponent Take() =>
        Assert.IsType<JOVSoundPrefabComponent>(JOVManager.Instance!.PoolManager!.GetPoolable(JOVPoolName.SoundPrefab));

    [Fact]
    public void An_object_taken_and_never_played_goes_back_after_the_default_two_seconds()
    {
        using var sound = new SoundGame();
        var taken = Take();

        // 1.9 seconds and then 0.15 more make 2.05, which brackets the two second default.
        sound.Game.Host.RunSeconds(1.9);
        Assert.True(taken.Owner.ActiveSelf);
        sound.Game.Host.RunSeconds(0.15);
        Assert.False(taken.Owner.ActiveSelf);
        Assert.Contains(taken, JOVManager.Instance!.PoolManager!.Pools[JOVPoolName.SoundPrefab].AvailablePoolables);
    }

    /// <summary>
    /// One return time is shorter than the default and one longer. In the 3 second row the object
    /// must still be out at 2.9 seconds, which fails if the default wait keeps running beside the
    /// new one.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.45, 0.55)]
    [InlineData(3f, 2.9, 3.05)]
    public void Playing_replaces_the_default_wait_with_the_effect_return_time_in_scaled_time(float returnTime, double stillOut, double back)
    {
        using var sound = new SoundGame();
        var taken = Take();
        var clip = new AudioClip("Coin", "sfx/coin.wav", 0.4f);

        // Both pitch components are 1.1, so the expected pitch is exact.
        taken.SetSoundPrefab(new SoundConfig { Clip = clip, Volume = 0.5f, ReturnTime = returnTime, PitchVector2 = new JOVVector2(1.1f, 1.1f) });

        var play = Assert.Single(sound.Device.SoundPlays);
        Assert.Equal(("sfx/coin.wav", 0.5f, 1.1f), (play.Path, play.Volume, play.Pitch));
        Assert.Equal("SFX", taken.AudioSource!.OutputGroup!.Name);
        sound.Game.Host.RunSeconds(stillOut);
        Assert.True(taken.Owner.ActiveSelf);
        sound.Game.Host.RunSeconds(back - stillOut);
        Assert.False(taken.Owner.ActiveSelf);
    }

    [Fact]
    public void The_return_wait_counts_scaled_time_so_a_paused_game_keeps_the_object_out()
    {
        using var sound = new SoundGame();
        var taken = Take();
        taken.SetSoundPrefab(new SoundConfig { Clip = new AudioClip("Coin", "sfx/coin.wav"), Volume = 1f, ReturnTime = 1f, PitchVector2 = new JOVVector2(1f, 1f) });

        // At scale 0, five host seconds add nothing to the wait, although they far exceed the one
        // second return time. Once the scale is 1 again, 1.05 seconds cover the full wait.
        sound.Game.Host.Context.Clock.TimeScale = 0f;
        sound.Game.Host.RunSeconds(5);
        Assert.True(taken.Owner.ActiveSelf);

        sound.Game.Host.Context.Clock.TimeScale = 1f;
        sound.Game.Host.RunSeconds(1.05);
        Assert.False(taken.Owner.ActiveSelf);
    }
}
