/*
 * Checks that a component derived from JOVLogicMonoBehaviour plays sound through the registry's
 * SoundManager, right down to the audio device. The recording device goes in with the host
 * options, and sign-in comes before the registry is loaded; only then is the panel added and used.
 */
using Jov.Engine.Hosting;
using Jov.Engine.Tests.Audio;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core;

public sealed class JOVLogicMonoBehaviourTests
{
    private sealed class Panel : JOVLogicMonoBehaviour
    {
    }

    [Fact]
    public void A_component_plays_effects_and_music_through_the_registry_sound_manager()
    {
        var device = new RecordingAudioDevice();
        using var game = new GameTestHost(new HeadlessOptions { AudioDevice = device });
        GameStateSession.SignIn(game);
        var registry = GameStateSession.LoadRegistry(game);
        Assert.NotNull(registry.SettingsManager);
        Assert.NotNull(registry.PlayerAnalyticsManager);
        var panel = game.Add<Panel>();

        panel.PlaySound(JOVSoundName.TimerTick);
        panel.PlayMusic(JOVMusicName.MainMenu);

        Assert.Same(registry.SoundManager, panel.GameManager!.SoundManager);
        // Effects are recorded as sound plays while music is loaded as a stream, so the two are
        // checked separately. The file names must match the names of the requested sound and
        // track.
        Assert.Equal("TimerTick", Path.GetFileNameWithoutExtension(Assert.Single(device.SoundPlays).Path));
        var stream = Assert.Single(device.Loaded, h => h.IsStream);
        Assert.Equal(("MainMenu", true), (Path.GetFileNameWithoutExtension(stream.Path), stream.IsPlaying));
    }
}
