using Jov.Engine.Audio;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Audio;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>
/// A game whose sound device records every call, with the core started, so the sound and settings
/// managers can be built on it. A restart is a second game on the same data folder.
/// </summary>
internal sealed class SoundGame : IDisposable
{
    public SoundGame(TempDataFolder? data = null, string? contentDirectory = null)
    {
        Device = new RecordingAudioDevice();
        Game = new GameTestHost(new HeadlessOptions { DataPath = data?.Path, AudioDevice = Device }, contentDirectory);
        Game.StartCore();
    }

    public GameTestHost Game { get; }

    public RecordingAudioDevice Device { get; }

    /// <summary>The sound manager, checked to report ready once before its constructor returns.</summary>
    public JOVSoundManager Sounds() => GameStateSession.Create(ready => new JOVSoundManager(ready));

    /// <summary>The persistent sound object.</summary>
    public static SceneObject UISound => GameTestHost.Find(JOVSoundManager.UI_SOUND)!;

    /// <summary>The streams the device opened for a track, by the clip's file name.</summary>
    public RecordingAudioDevice.Handle Track(JOVMusicName name) =>
        Assert.Single(Device.Loaded, h => h.IsStream && Path.GetFileNameWithoutExtension(h.Path) == name.ToString());

    /// <summary>The one-shot plays so far, as clip names.</summary>
    public List<string> Plays() => Device.SoundPlays.Select(p => Path.GetFileNameWithoutExtension(p.Path)).ToList();

    public static float Level(JOVSoundManager sounds, JOVSoundType type)
    {
        Assert.True(sounds.GetMixer()!.GetFloat(JOVSoundManager.GetParameter(type), out var decibels));
        return decibels;
    }

    public static AudioSource MusicSource(JOVSoundManager sounds, JOVMusicName name) =>
        sounds.GetSoundConfig()!.MusicConfigs!.Single(m => m.MusicName == name).AudioSource!;

    public void Dispose() => Game.Dispose();
}
