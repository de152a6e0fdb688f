/*
 * Checks the mixer's decibel arithmetic, its exposed volume parameters and its rules for names and
 * ownership. A parameter is a name tied to one group: setting it changes that group's decibel
 * value, from which the group's linear volume follows. Most tests start from the same mixer with a
 * music and an effects group, so a change that leaks into the other group can be seen.
 */
using Jov.Engine.Audio;

namespace Jov.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    private static (AudioMixer Mixer, AudioMixerGroup Music, AudioMixerGroup Effects) Mixer()
    {
        var mixer = new AudioMixer("Main");
        var music = mixer.AddGroup("Music");
        var effects = mixer.AddGroup("SFX");
        mixer.ExposeVolume("MusicVolume", music);
        mixer.ExposeVolume("SFXVolume", effects);
        return (mixer, music, effects);
    }

    /// <summary>
    /// Amplitude is 10 to the power of decibels / 20, so -20 gives 0.1. At -80 that would still be
    /// 0.0001, but the floor must give exactly silence; four decimals are just enough to tell the
    /// two apart.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(20f, 10f)]
    [InlineData(-79.9f, 0.000101f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void Decibels_turn_into_amplitude_and_the_floor_is_silence(float decibels, float linear) =>
        Assert.Equal(linear, AudioMixer.DecibelsToLinear(decibels), 4);

    /// <summary>
    /// Values outside -80 to 20 are stored at the nearer limit, and the call still reports success.
    /// </summary>
    [Theory]
    [InlineData(-80f, -80f)]
    [InlineData(-120f, -80f)]
    [InlineData(35f, 20f)]
    [InlineData(-3.5f, -3.5f)]
    public void A_parameter_is_kept_within_the_mixer_range_and_drives_only_its_group(float set, float stored)
    {
        var (mixer, music, effects) = Mixer();

        Assert.True(mixer.SetFloat("MusicVolume", set));

        Assert.True(mixer.GetFloat("MusicVolume", out var read));
        Assert.Equal(stored, read);
        Assert.Equal(stored, music.VolumeDecibels);
        Assert.Equal(0f, effects.VolumeDecibels);
        Assert.Equal(AudioMixer.DecibelsToLinear(stored), music.LinearVolume);
    }

    /// <summary>
    /// Parameter names are case-sensitive, and a group's own name does not work as a parameter.
    /// </summary>
    [Theory]
    [InlineData("musicvolume", 0f)]
    [InlineData("Music", 0f)]
    [InlineData("MusicVolume", float.NaN)]
    [InlineData("MusicVolume", float.PositiveInfinity)]
    public void An_unknown_parameter_or_a_value_that_is_no_number_changes_nothing(string parameter, float value)
    {
        var (mixer, music, _) = Mixer();
        // Starting from -10 and not from the default 0 makes an unwanted reset visible.
        mixer.SetFloat("MusicVolume", -10f);

        Assert.False(mixer.SetFloat(parameter, value));

        Assert.Equal(-10f, music.VolumeDecibels);
        // The rows with a bad number use a known parameter, which must stay readable; the unknown
        // names must fail here as well.
        Assert.Equal(parameter == "MusicVolume", mixer.GetFloat(parameter, out _));
    }

    [Fact]
    public void Groups_and_parameters_are_unique_and_a_group_serves_only_its_own_mixer()
    {
        var (mixer, music, _) = Mixer();

        Assert.Same(music, mixer.FindGroup("Music"));
        Assert.Null(mixer.FindGroup("music"));
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Music"));
        Assert.Throws<ArgumentException>(() => mixer.ExposeVolume("MusicVolume", music));
        // The name is free in the new mixer, so the refusal can only come from the group belonging
        // to another one.
        Assert.Throws<ArgumentException>(() => new AudioMixer("Other").ExposeVolume("MusicVolume", music));
        // Sorting keeps the check independent of the order in which the mixer lists its
        // parameters.
        Assert.Equal(new[] { "MusicVolume", "SFXVolume" }, mixer.Parameters.OrderBy(p => p, StringComparer.Ordinal));
    }
}
