/*
 * Checks SoundConfig against the sound and music enums and the wav files in the assets folder.
 * Each test works in two directions: from the enum to the rows and clips, to find what is missing
 * or doubled, and from the rows to their values, to find bad settings. Both look up files through
 * Clip, print numbers through F and collect faults in a list asserted at the end.
 */
using System.Globalization;
using Jov.Engine.Audio;
using Jov.Game.Loading;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>The shipped sound tuning against the shipped clips: every effect and track has one row, a clip and sane volumes and pitches.</summary>
public sealed class ShippedSoundContentTests
{
    /// <summary>
    /// Returns null for a missing file, so the caller can report it with the sound's name instead
    /// of stopping at an exception.
    /// </summary>
    private static AudioClip? Clip(string folder, string name)
    {
        var path = Path.Combine(GameAssetLoader.AssetsDirectory, GameAudioLoader.AUDIO_FOLDER, folder, name + ".wav");
        return File.Exists(path) ? AudioClip.FromFile(path) : null;
    }

    /// <summary>
    /// The invariant culture keeps 0.5 from printing as 0,5 on a machine with other regional
    /// settings.
    /// </summary>
    private static string F(float value) => value.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void Every_effect_has_one_row_a_clip_a_volume_and_a_pitch_range_its_pooled_object_outlives()
    {
        var problems = new List<string>();
        var config = ShippedContent.Read<JOVSoundConfig>("SoundConfig", problems);
        var rows = config.SoundConfigs ?? [];

        foreach (var name in Enum.GetValues<JOVSoundName>().Where(n => n != JOVSoundName.None))
        {
            var matches = rows.Count(r => r.SoundName == name);
            if (matches != 1)
            {
                problems.Add($"SoundConfig.SoundConfigs: {name} needs exactly one row, has {matches}");
            }
            // One clip in any of the sound folders is enough; the fault is raised when they all
            // lack it.
            if (JOVSoundManager.SoundFolders.All(folder => Clip(folder, name.ToString()) is null))
            {
                problems.Add($"SoundConfig.SoundConfigs[{name}]: no clip {name}.wav under Audio/SFX or Audio/UI");
            }
        }
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            var where = $"SoundConfig.SoundConfigs[{i}]";
            if (!Enum.IsDefined(row.SoundName) || row.SoundName == JOVSoundName.None)
            {
                problems.Add($"{where}.SoundName: {(int)row.SoundName} is no sound");
            }
            if (!Enum.IsDefined(row.SoundType) || row.SoundType == JOVSoundType.None)
            {
                problems.Add($"{where}.SoundType: {(int)row.SoundType} is no switch, so the sound never plays");
            }
            if (row.Volume is <= 0f or > 1f)
            {
                problems.Add($"{where}.Volume: {F(row.Volume)} is outside (0, 1]");
            }
            // The checks below concern the pitch range and the return time at its lowest pitch, so
            // a row without DifferentPitch is done here.
            if (!row.DifferentPitch)
            {
                continue;
            }
            var (low, high) = (row.PitchVector2.X, row.PitchVector2.Y);
            if (low < AudioSource.MinPitch || high > AudioSource.MaxPitch || low > high)
            {
                problems.Add($"{where}.PitchVector2: {F(low)}..{F(high)} is not a range within {F(AudioSource.MinPitch)}..{F(AudioSource.MaxPitch)}");
            }
            // Takes the first clip found in the order of SoundFolders. With no clip the length
            // pattern below fails and the time check is skipped; the loop over the names reports
            // missing clips.
            var clip = JOVSoundManager.SoundFolders.Select(folder => Clip(folder, row.SoundName.ToString())).FirstOrDefault(c => c is not null);
            // At the lowest pitch a clip plays longest; returning its object earlier would cut it off.
            if (clip?.Length is { } length && low > 0f && row.ReturnTime < length / low)
            {
                problems.Add($"{where}.ReturnTime: {F(row.ReturnTime)} s ends before the clip ({F(length / low)} s at pitch {F(low)})");
            }
        }

        ShippedContent.AssertNone(problems);
    }

    [Fact]
    public void Every_track_has_one_row_a_clip_and_a_volume()
    {
        var problems = new List<string>();
        var config = ShippedContent.Read<JOVSoundConfig>("SoundConfig", problems);
        var rows = config.MusicConfigs ?? [];

        foreach (var name in Enum.GetValues<JOVMusicName>().Where(n => n != JOVMusicName.None))
        {
            var matches = rows.Count(r => r.MusicName == name);
            if (matches != 1)
            {
                problems.Add($"SoundConfig.MusicConfigs: {name} needs exactly one row, has {matches}");
            }
            if (Clip(JOVSoundManager.MUSIC_FOLDER, name.ToString()) is null)
            {
                problems.Add($"SoundConfig.MusicConfigs[{name}]: no clip {name}.wav under Audio/Music");
            }
        }
        for (var i = 0; i < rows.Length; i++)
        {
            // The pattern refuses 0 and accepts 1, so a track tuned to silence is a fault.
            if (rows[i].Volume is <= 0f or > 1f)
            {
                problems.Add($"SoundConfig.MusicConfigs[{i}].Volume: {F(rows[i].Volume)} is outside (0, 1]");
            }
        }

        ShippedContent.AssertNone(problems);
    }
}
