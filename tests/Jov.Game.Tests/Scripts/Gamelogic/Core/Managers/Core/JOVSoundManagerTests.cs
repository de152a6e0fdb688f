/*
 * Tests the sound manager through a SoundGame, a disposable game whose fake audio device records
 * loads, plays and music tracks. A test may first prepare a ContentFolder with its own SoundConfig
 * or a TempDataFolder with saved switches. It then creates the SoundGame, calls Sounds() for the
 * manager, and drives switches, effects and music. Results are read at several levels: the
 * manager's answers, the AudioSources on UISound, the mixer level per sound type, and what reached
 * the device. The folders must exist before the game is built, because the manager loads its
 * tuning and switches while it starts.
 */
using Jov.Engine;
using Jov.Engine.Audio;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;

public sealed class JOVSoundManagerTests
{
    /// <summary>
    /// Forwards to the int overload, which also lets a test write a row for a number that is no
    /// JOVSoundName, such as 99.
    /// </summary>
    private static string Row(JOVSoundName name, float volume, bool pitched = false, float returnTime = 0f, float low = 1f, float high = 1f, JOVSoundType type = JOVSoundType.SFX) =>
        Row((int)name, volume, pitched, returnTime, low, high, type);

    /// <summary>
    /// Builds one SoundConfigs entry as raw JSON. Invariant formatting keeps the decimal point on
    /// machines whose culture writes 0,6, which would break the JSON. Enums go in as numbers and
    /// the bool is spelled in lower case by hand, since C# would print True.
    /// </summary>
    private static string Row(int name, float volume, bool pitched = false, float returnTime = 0f, float low = 1f, float high = 1f, JOVSoundType type = JOVSoundType.SFX) =>
        FormattableString.Invariant($"{{\"SoundName\":{name},\"SoundType\":{(int)type},\"Volume\":{volume},\"ReturnTime\":{returnTime},\"DifferentPitch\":{(pitched ? "true" : "false")},\"PitchVector2\":{{\"x\":{low},\"y\":{high}}}}}");

    /// <summary>
    /// The music argument is the inside of the array without its brackets, so it can hold several
    /// comma-separated tracks. Effect rows keep the order given, which the tests on repeated and
    /// missing rows depend on.
    /// </summary>
    private static string Config(string music, params string[] rows) => $"{{\"MusicConfigs\":[{music}],\"SoundConfigs\":[{string.Join(",", rows)}]}}";

    /// <summary>
    /// Track 1 is MainMenu at 0.5 and track 2 is Battle at 0.6. These are not the shipped values:
    /// Battle plays at 0.45 in the tests that use the shipped tuning.
    /// </summary>
    private const string BothTracks = "{\"MusicName\":1,\"Volume\":0.5},{\"MusicName\":2,\"Volume\":0.6}";

    [Fact]
    public void A_first_start_writes_every_switch_on_and_opens_the_mixer()
    {
        using var sound = new SoundGame();

        var sounds = sound.Sounds();

        // The exact text and name are pinned because later starts look for this file. A changed
        // name or key would make existing players lose their switches.
        var file = JOVSaveManager.GetFilePath(typeof(JOVSoundData));
        Assert.Equal("{\"SoundDatas\":{\"SFX\":true,\"Music\":true}}", File.ReadAllText(file));
        Assert.Equal("JOV.Gamelogic.JOVSoundData.JOV", Path.GetFileName(file));
        Assert.Equal((0f, 0f), (SoundGame.Level(sounds, JOVSoundType.SFX), SoundGame.Level(sounds, JOVSoundType.Music)));
        Assert.True(sounds.GetIsOn(JOVSoundType.SFX) && sounds.GetIsOn(JOVSoundType.Music));
        // None has no entry in the saved switches, and a type without an entry counts as off.
        Assert.False(sounds.GetIsOn(JOVSoundType.None));
    }

    [Fact]
    public void UISound_lives_across_scenes_with_the_listener_the_effects_source_and_one_stopped_source_per_track()
    {
        using var sound = new SoundGame();
        var sounds = sound.Sounds();

        var ui = SoundGame.UISound;
        Assert.Same(Runtime.Current.World.PersistentScene, ui.Scene);
        Assert.NotNull(ui.GetComponent<AudioListener>());
        // The order matters: the effects source comes first and the tracks follow in tuning order,
        // so other tests can take index 0 as the effects source.
        var sources = ui.GetComponents<AudioSource>();
        Assert.Equal(3, sources.Count);
        Assert.Equal("SFX", sources[0].OutputGroup!.Name);
        Assert.Equal(new[] { "MainMenu", "Battle" }, sources.Skip(1).Select(s => s.Clip!.Name));
        Assert.All(sources.Skip(1), s => Assert.Equal((false, true, false, "Music"), (s.Enabled, s.Loop, s.IsPlaying, s.OutputGroup!.Name)));
        // Music is streamed, and no stream is opened until a track is first played.
        Assert.DoesNotContain(sound.Device.Loaded, h => h.IsStream);
    }

    [Theory]
    // music on, effects on after the first run -> mixer levels and music mute after a restart
    [InlineData(true, true, 0f, 0f)]
    [InlineData(false, true, -80f, 0f)]
    [InlineData(true, false, 0f, -80f)]
    [InlineData(false, false, -80f, -80f)]
    public void The_switches_and_their_mixer_levels_survive_a_restart(bool music, bool effects, float musicLevel, float effectsLevel)
    {
        using var data = new TempDataFolder();
        // The inner block disposes the first game before the second opens the same folder, so the
        // second can know the switches only from what was saved.
        using (var first = new SoundGame(data))
        {
            var sounds = first.Sounds();
            sounds.SetMusic(music);
            sounds.SetSound(JOVSoundType.SFX, effects);
            Assert.Equal((musicLevel, effectsLevel), (SoundGame.Level(sounds, JOVSoundType.Music), SoundGame.Level(sounds, JOVSoundType.SFX)));
        }

        using var second = new SoundGame(data);
        var restarted = second.Sounds();
        restarted.PlayMusic(JOVMusicName.MainMenu);
        restarted.PlaySound(JOVSoundName.TimerTick);

        Assert.Equal((music, effects), (restarted.GetIsOn(JOVSoundType.Music), restarted.GetIsOn(JOVSoundType.SFX)));
        Assert.Equal((musicLevel, effectsLevel), (SoundGame.Level(restarted, JOVSoundType.Music), SoundGame.Level(restarted, JOVSoundType.SFX)));
        var track = SoundGame.MusicSource(restarted, JOVMusicName.MainMenu);
        Assert.Equal(!music, track.Mute);
        // A muted track still runs. The switch acts on mute and mixer level, not on playback, so
        // the device reports volume 0 while IsPlaying stays true.
        Assert.True(track.IsPlaying);
        Assert.Equal(music ? 0.5f : 0f, second.Track(JOVMusicName.MainMenu).Volume);
        // A skipped effect never reaches the device, unlike music, which plays on silently.
        Assert.Equal(effects ? new[] { "TimerTick" } : [], second.Plays());
    }

    [Fact]
    public void Switching_effects_off_silences_the_effects_group_and_skips_every_effect_pitched_or_not()
    {
        using var sound = new SoundGame();
        var sounds = sound.Sounds();

        sounds.SetSound(JOVSoundType.SFX, false);
        sounds.PlaySound(JOVSoundName.TimerTick);
        sounds.PlaySound(JOVSoundName.CoinsFly);

        Assert.Equal(-80f, SoundGame.Level(sounds, JOVSoundType.SFX));
        // The source keeps its own volume. It is the group's level of -80 that brings the
        // effective volume to 0.
        Assert.Equal(0f, SoundGame.UISound.GetComponents<AudioSource>()[0].EffectiveVolume);
        Assert.Empty(sound.Device.SoundPlays);
        // A pitched effect takes an object from this pool, so a missing pool shows the switch is
        // checked before anything is spawned.
        Assert.False(JOVManager.Instance!.PoolManager!.Pools.ContainsKey(JOVPoolName.SoundPrefab));
        Assert.False(SoundGame.MusicSource(sounds, JOVMusicName.MainMenu).Mute);
    }

    [Fact]
    public void Switching_music_off_mutes_the_playing_track_and_on_again_brings_it_back()
    {
        using var sound = new SoundGame();
        var sounds = sound.Sounds();
        sounds.PlayMusic(JOVMusicName.Battle);
        var track = sound.Track(JOVMusicName.Battle);
        Assert.Equal(0.45f, track.Volume, 4);

        sounds.SetMusic(false);
        // With music off the device volume falls to 0 and the group to -80, yet the track goes on,
        // so switching back on needs no new PlayMusic call.
        Assert.Equal((0f, -80f), (track.Volume, SoundGame.Level(sounds, JOVSoundType.Music)));
        Assert.True(track.IsPlaying);

        sounds.SetMusic(true);
        Assert.Equal(0.45f, track.Volume, 4);
        // Each switch change is written to disk, so after off and on the file must match that of a
        // first start again.
        Assert.Equal("{\"SoundDatas\":{\"SFX\":true,\"Music\":true}}", File.ReadAllText(JOVSaveManager.GetFilePath(typeof(JOVSoundData))));
    }

    [Fact]
    public void A_tuning_of_only_two_effects_plays_those_and_nothing_for_the_others()
    {
        // The two rows stand in neither enum order nor a complete list, so a lookup that trusted
        // the file's positions would pick a wrong row.
        using var content = new ContentFolder().Write("SoundConfig", Config(BothTracks, Row(JOVSoundName.CoinsFly, 0.8f), Row(JOVSoundName.TimerTick, 0.6f)));
        using var sound = new SoundGame(contentDirectory: content.Path);
        var sounds = sound.Sounds();

        sounds.PlaySound(JOVSoundName.TimerTick);
        sounds.PlaySound(JOVSoundName.GenericSound);
        // A number without any row must be ignored in the same way as a known effect that the
        // tuning leaves out.
        sounds.PlaySound((JOVSoundName)42);

        var play = Assert.Single(sound.Device.SoundPlays);
        Assert.EndsWith("UI/TimerTick.wav", play.Path.Replace('\\', '/'));
        Assert.Equal(0.6f, play.Volume, 4);
        // After loading, the list holds exactly one row per enum value in value order, gaps
        // included. That is what makes finding a row by position valid, even though the file named
        // only two effects.
        Assert.Equal(Enum.GetValues<JOVSoundName>(), sounds.GetSoundConfig()!.SoundConfigs!.Select(r => r.SoundName));
    }

    [Fact]
    public void A_repeated_row_or_a_row_for_no_effect_shifts_no_other_sound()
    {
        // Looked up by position, the extra rows would move TimerTick's row to a later index and
        // every effect after CoinsFly would play its neighbour's row.
        using var content = new ContentFolder().Write("SoundConfig", Config(BothTracks,
            Row(99, 0.9f),
            Row(JOVSoundName.CoinsFly, 0.8f),
            Row(JOVSoundName.CoinsFly, 0.2f),
            Row(JOVSoundName.AddTrophies, 0.7f),
            Row(JOVSoundName.TimerTick, 0.6f)));
        using var sound = new SoundGame(contentDirectory: content.Path);
        var sounds = sound.Sounds();

        sounds.PlaySound(JOVSoundName.TimerTick);
        // SearchOpponent has no row in this tuning, so it must stay silent and not borrow a
        // neighbour's clip.
        sounds.PlaySound(JOVSoundName.SearchOpponent);
        sounds.PlaySound(JOVSoundName.AddTrophies);
        sounds.PlaySound(JOVSoundName.CoinsFly);

        Assert.Equal(new[] { "TimerTick", "AddTrophies", "CoinsFly" }, sound.Plays());
        // CoinsFly plays at 0.8, not 0.2: the first of two rows for the same effect wins.
        Assert.Equal(new[] { 0.6f, 0.7f, 0.8f }, sound.Device.SoundPlays.Select(p => p.Volume));
        // Both dropped rows are reported, the repeated one and the one for 99, so a tuning mistake
        // shows up without stopping the game.
        Assert.Contains(sound.Game.Crash.ExceptionMessages, m => m.Contains("SoundName = CoinsFly") && m.EndsWith("Fix it!"));
        Assert.Contains(sound.Game.Crash.ExceptionMessages, m => m.Contains("SoundName = 99") && m.EndsWith("Fix it!"));
    }

    [Fact]
    public void PlayMusic_starts_the_chosen_track_from_the_top_stops_the_other_and_leaves_a_playing_track_alone()
    {
        using var sound = new SoundGame();
        var sounds = sound.Sounds();

        sounds.PlayMusic(JOVMusicName.MainMenu);
        var menu = sound.Track(JOVMusicName.MainMenu);
        Assert.Equal((true, true), (menu.IsPlaying, menu.Loop));

        sounds.PlayMusic(JOVMusicName.Battle);
        // Asking again for the track that is already playing must not restart it, hence Starts
        // stays at 1 below.
        sounds.PlayMusic(JOVMusicName.Battle);
        var battle = sound.Track(JOVMusicName.Battle);
        Assert.False(menu.IsPlaying);
        Assert.Equal((true, 1), (battle.IsPlaying, battle.Starts));

        sounds.PlayMusic(JOVMusicName.MainMenu);
        // The menu track was stopped in between, so this is a real second start and not a resume.
        Assert.Equal((true, 2, false), (menu.IsPlaying, menu.Starts, battle.IsPlaying));

        // None matches no track, so every track is stopped and none is started.
        sounds.PlayMusic(JOVMusicName.None);
        Assert.False(menu.IsPlaying || battle.IsPlaying);
    }

    [Fact]
    public void SetVolumeMusic_scales_the_tuned_volume_of_the_track()
    {
        using var content = new ContentFolder().Write("SoundConfig", Config(BothTracks, Row(JOVSoundName.TimerTick, 0.6f)));
        using var sound = new SoundGame(contentDirectory: content.Path);
        var sounds = sound.Sounds();
        sounds.PlayMusic(JOVMusicName.Battle);

        sounds.SetVolumeMusic(JOVMusicName.Battle, 0.5f);

        // The factor applies to the tuned volume: 0.6 * 0.5 = 0.3. The same value must arrive at
        // the device, and the menu track keeps its 0.5.
        Assert.Equal(0.3f, SoundGame.MusicSource(sounds, JOVMusicName.Battle).Volume, 4);
        Assert.Equal(0.3f, sound.Track(JOVMusicName.Battle).Volume, 4);
        Assert.Equal(0.5f, SoundGame.MusicSource(sounds, JOVMusicName.MainMenu).Volume, 4);
    }

    [Fact]
    public void A_pitched_effect_plays_on_a_pooled_object_within_its_range_and_returns_it_after_its_return_time()
    {
        using var content = new ContentFolder().Write("SoundConfig", Config(BothTracks, Row(JOVSoundName.CoinsFly, 0.8f, pitched: true, returnTime: 1.5f, low: 0.9f, high: 1.2f)));
        using var sound = new SoundGame(contentDirectory: content.Path);
        var sounds = sound.Sounds();
        var pools = JOVManager.Instance!.PoolManager!;

        sounds.PlaySound(JOVSoundName.CoinsFly);
        sounds.PlaySound(JOVSoundName.CoinsFly);
        var pool = pools.Pools[JOVPoolName.SoundPrefab];
        // The second play comes before the first object's return time has passed, so it needs an
        // object of its own.
        Assert.Equal(2, pool.ActivePoolables.Count);
        Assert.All(sound.Device.SoundPlays, p => Assert.InRange(p.Pitch, 0.9f, 1.2f));
        Assert.Equal(new[] { "CoinsFly", "CoinsFly" }, sound.Plays());
        Assert.All(sound.Device.SoundPlays, p => Assert.Equal(0.8f, p.Volume, 4));

        // The return time is 1.5 seconds. At 1.4 both objects are still out, and 0.15 more makes
        // 1.55, which is past it.
        sound.Game.Host.RunSeconds(1.4);
        Assert.Equal(2, pool.ActivePoolables.Count);
        sound.Game.Host.RunSeconds(0.15);
        Assert.Empty(pool.ActivePoolables);
        // Returned objects stay in the pool for reuse but are deactivated.
        Assert.All(pool.AllPoolables, p => Assert.False(p.Owner.ActiveSelf));
    }

    [Fact]
    public void Without_its_tuning_the_manager_still_reports_ready_and_plays_nothing()
    {
        // Removing the file leaves the manager without any configuration, so each call below has
        // to cope with a null config and must not throw.
        using var content = new ContentFolder().Remove("SoundConfig");
        using var sound = new SoundGame(contentDirectory: content.Path);
        var sounds = sound.Sounds();

        sounds.PlaySound(JOVSoundName.TimerTick);
        sounds.PlayMusic(JOVMusicName.MainMenu);
        sounds.SetVolumeMusic(JOVMusicName.MainMenu, 0.5f);

        Assert.Empty(sound.Device.Loaded);
        Assert.Null(sounds.GetSoundConfig());
        // The effects source is the only one left, since track sources are created from the
        // tuning's music rows.
        Assert.Single(SoundGame.UISound.GetComponents<AudioSource>());
    }

    [Fact]
    public void A_track_whose_clip_is_missing_gets_no_source_and_is_skipped()
    {
        // Music number 7 has no clip. It comes second, so the valid menu track before it must
        // still get its source.
        using var content = new ContentFolder().Write("SoundConfig", Config("{\"MusicName\":1,\"Volume\":0.5},{\"MusicName\":7,\"Volume\":0.6}", Row(JOVSoundName.TimerTick, 0.6f)));
        using var sound = new SoundGame(contentDirectory: content.Path);
        var sounds = sound.Sounds();

        sounds.PlayMusic((JOVMusicName)7);
        // Switching music goes through rows that may hold a null AudioSource, so this call must
        // get past the broken one.
        sounds.SetMusic(false);

        // The row stays in the config with a null AudioSource. The two sources counted next are
        // the effects source and the menu track.
        Assert.Null(sounds.GetSoundConfig()!.MusicConfigs![1].AudioSource);
        Assert.Equal(2, SoundGame.UISound.GetComponents<AudioSource>().Count);
        Assert.DoesNotContain(sound.Device.Loaded, h => h.IsStream);
    }

    [Fact]
    public void A_sound_file_that_does_not_read_is_replaced_by_every_switch_on()
    {
        using var data = new TempDataFolder();
        // The text breaks off inside the word true, as after an interrupted write. It must carry
        // the exact name the manager looks for, or the test would only repeat a first start.
        File.WriteAllText(Path.Combine(data.Path, "JOV.Gamelogic.JOVSoundData.JOV"), "{\"SoundDatas\":{\"SFX\":tr");
        using var sound = new SoundGame(data);

        var sounds = sound.Sounds();

        Assert.True(sounds.GetIsOn(JOVSoundType.SFX) && sounds.GetIsOn(JOVSoundType.Music));
        // The unreadable file is kept under a .bad name and reported, so its content can still be
        // examined after the defaults take over.
        Assert.True(File.Exists(Path.Combine(data.Path, "JOV.Gamelogic.JOVSoundData.JOV.bad")));
        Assert.Contains(sound.Game.Crash.ExceptionMessages, m => m.Contains("JOVSoundData"));
    }

    [Fact]
    public void The_sound_record_reads_switch_names_and_keeps_its_shape()
    {
        var data = JOVJson.Deserialize<JOVSoundData>("{\"SoundDatas\":{\"Music\":false,\"SFX\":true}}")!;

        Assert.Equal(new Dictionary<JOVSoundType, bool> { [JOVSoundType.Music] = false, [JOVSoundType.SFX] = true }, data.SoundDatas);
        // Keys are written as enum names, not numbers, and the order read is the order written.
        // The dictionary comparison above ignores order, so only this string checks it.
        Assert.Equal("{\"SoundDatas\":{\"Music\":false,\"SFX\":true}}", JOVJson.Serialize(data));
    }
}
