/*
 * Runs GameAudioLoader.Load on a temporary assets folder and checks the clips, the mixer and the
 * warnings it leaves behind. Wave files are written first, Load is called once, and the registry
 * is then queried by paths that lack the leading Audio folder and the extension. The constructor
 * collects warnings from the log before loading starts.
 */
using Jov.Engine.Audio;
using Jov.Engine.Diagnostics;
using Jov.Engine.Resources;
using Jov.Game.Loading;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Loading;

public sealed class GameAudioLoaderTests : IDisposable
{
    private readonly TempDataFolder _assets = new();
    private readonly AssetFiles _files;
    private readonly ResourceRegistry _resources = new();
    private readonly EngineLog _log = new();
    private readonly List<string> _warnings = new();

    public GameAudioLoaderTests()
    {
        _files = new AssetFiles(_assets.Path);
        _log.Written += entry =>
        {
            if (entry.Level == LogLevel.Warning)
            {
                _warnings.Add(entry.Message);
            }
        };
    }

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void Each_clip_is_registered_at_its_folder_path_with_its_length_and_music_plays_as_a_stream()
    {
        _files.Wave("Audio/SFX/Pop.wav", 8000);
        _files.Wave("Audio/UI/Tick.wav", 1600);
        _files.Wave("Audio/Music/Song.wav", 320000);
        // A file that is not a wave must be passed over silently: the single SFX clip and the
        // empty warning list below both depend on that.
        File.WriteAllText(Path.Combine(_assets.Path, "Audio/SFX/notes.txt"), "not a clip");

        GameAudioLoader.Load(_resources, _log, _assets.Path);

        var pop = _resources.Load<AudioClip>("SFX/Pop")!;
        Assert.Equal(("Pop", false), (pop.Name, pop.Streamed));
        // Lengths follow from the counts passed to Wave at 16000 per second: 8000 gives 0.5, 1600
        // gives 0.1 and 320000 gives 20 seconds.
        Assert.Equal(0.5f, pop.Length!.Value, 4);
        Assert.Equal(0.1f, _resources.Load<AudioClip>("UI/Tick")!.Length!.Value, 4);
        var song = _resources.Load<AudioClip>("Music/Song")!;
        Assert.Equal((true, 20f), (song.Streamed, song.Length));
        Assert.Single(_resources.LoadAll<AudioClip>("SFX"));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void The_mixer_has_a_group_and_a_level_at_0_dB_for_each_switch()
    {
        // The folder is empty here, so the mixer has to be registered without any sound file being
        // present.
        GameAudioLoader.Load(_resources, _log, _assets.Path);

        var mixer = _resources.Load<AudioMixer>(JOVSoundManager.MIXER_PATH)!;
        Assert.Equal(new[] { "SFX", "Music" }, mixer.Groups.Select(g => g.Name));
        foreach (var parameter in new[] { "SFXVolume", "MusicVolume" })
        {
            // The returned true matters: it tells a parameter that exists at 0 from one that was
            // not found.
            Assert.True(mixer.GetFloat(parameter, out var level));
            Assert.Equal(0f, level);
        }
    }

    [Fact]
    public void A_missing_sound_folder_is_a_warning_and_the_other_folders_still_load()
    {
        _files.Wave("Audio/UI/Tick.wav", 1600);

        GameAudioLoader.Load(_resources, _log, _assets.Path);

        Assert.NotNull(_resources.Load<AudioClip>("UI/Tick"));
        // One warning for each absent folder, SFX and Music; UI exists and adds none. Path.Combine
        // below gives the separator of the platform the test runs on.
        Assert.Equal(2, _warnings.Count);
        Assert.Contains(_warnings, w => w.Contains(Path.Combine("Audio", "SFX")));
        Assert.Contains(_warnings, w => w.Contains(Path.Combine("Audio", "Music")));
    }
}
