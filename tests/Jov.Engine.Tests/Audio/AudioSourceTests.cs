/*
 * Checks how an audio source drives the audio device and keeps its own playing state. Short clips
 * that do not loop are played as whole sounds with a volume fixed at the start, while looping or
 * streamed clips get a stream that follows later volume changes. Most tests give a headless host a
 * recording device and compare what it was told with what the source reports. The host has to
 * exist before any source, because scene objects are created in the engine's current context.
 */
using Jov.Engine.Audio;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;

namespace Jov.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// The half second matters: the tests run time to just before or after it to see whether a play
    /// has ended.
    /// </summary>
    private static readonly AudioClip Click = new("Click", "sfx/click.wav", length: 0.5f);
    private static readonly AudioClip Theme = new("Theme", "music/theme.wav", length: 20f, streamed: true);

    /// <summary>
    /// The caller has to dispose the host, which the tests do through a discard-named using
    /// variable.
    /// </summary>
    private static (HeadlessHost Host, RecordingAudioDevice Device) Start()
    {
        var device = new RecordingAudioDevice();
        return (new HeadlessHost(new HeadlessOptions { AudioDevice = device }), device);
    }

    private static AudioSource Source(AudioClip? clip = null, bool loop = false, AudioMixerGroup? group = null, bool enabled = true)
    {
        // Everything is set before the component is added, so a source meant to be disabled is
        // never enabled, even briefly.
        var source = new AudioSource { Clip = clip, Loop = loop, OutputGroup = group, Enabled = enabled };
        return SceneObject.Create("Speaker").AddComponent(source);
    }

    private static AudioMixerGroup Group(AudioMixer mixer, string name)
    {
        var group = mixer.AddGroup(name);
        mixer.ExposeVolume(name + "Volume", group);
        return group;
    }

    /// <summary>
    /// The playing time is length divided by pitch: 0.5 seconds at pitch 2 lasts 0.25, so the
    /// source plays at 0.2 and has ended at 0.3. At pitch 0.5 it lasts a full second.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.45, true)]
    [InlineData(1f, 0.55, false)]
    [InlineData(2f, 0.2, true)]
    [InlineData(2f, 0.3, false)]
    [InlineData(0.5f, 0.95, true)]
    public void A_short_clip_plays_whole_at_the_source_volume_and_runs_its_length_at_its_pitch(float pitch, double after, bool playing)
    {
        var (host, device) = Start();
        using var _ = host;
        var mixer = new AudioMixer("Main");
        var group = Group(mixer, "SFX");
        mixer.SetFloat("SFXVolume", -6.0206f);
        var source = Source(Click, group: group);
        source.Volume = 0.8f;
        source.Pitch = pitch;

        source.Play();
        host.RunSeconds(after);

        var play = Assert.Single(device.SoundPlays);
        Assert.Equal(("sfx/click.wav", pitch), (play.Path, play.Pitch));
        // The source volume of 0.8 times the group's -6.0206 decibels, which is half amplitude,
        // gives 0.4.
        Assert.Equal(0.4f, play.Volume, 3);
        Assert.Equal(playing, source.IsPlaying);
        Assert.Empty(device.Streams("sfx/click.wav"));
    }

    [Fact]
    public void A_looping_source_plays_a_stream_that_follows_volume_mute_and_its_group_while_it_plays()
    {
        var (host, device) = Start();
        using var _ = host;
        var mixer = new AudioMixer("Main");
        var group = Group(mixer, "Music");
        // The clip is not marked as streamed; looping alone must make the source use a stream.
        var source = Source(new AudioClip("Loop", "music/loop.wav", 3f), loop: true, group: group);
        source.Volume = 0.6f;

        source.Play();
        var stream = device.Stream("music/loop.wav");
        Assert.Equal((true, true, 0.6f), (stream.IsPlaying, stream.Loop, stream.Volume));

        // Ten seconds is well past the clip's three, so a looping source must not end by its
        // length.
        host.RunSeconds(10);
        Assert.True(source.IsPlaying);

        mixer.SetFloat("MusicVolume", -80f);
        // No frame runs between the mixer change and this check, so the new volume has to reach
        // the stream at once.
        Assert.Equal(0f, stream.Volume);
        mixer.SetFloat("MusicVolume", -20f);
        // 0.6 from the source times 0.1 for -20 decibels.
        Assert.Equal(0.06f, stream.Volume, 4);
        source.Mute = true;
        Assert.Equal(0f, stream.Volume);
        source.Mute = false;
        source.Volume = 0.3f;
        Assert.Equal(0.03f, stream.Volume, 4);

        source.Stop();
        Assert.False(stream.IsPlaying);
        Assert.False(source.IsPlaying);
        // A stopped source no longer follows its group: the stream stays at 0.03, where a source
        // still listening would raise it to 0.3.
        mixer.SetFloat("MusicVolume", 0f);
        Assert.Equal(0.03f, stream.Volume, 4);
        Assert.Empty(device.SoundPlays);
    }

    [Fact]
    public void Playing_again_restarts_the_same_stream_and_a_new_clip_releases_the_old_one()
    {
        var (host, device) = Start();
        using var _ = host;
        var source = Source(Theme);

        source.Play();
        source.Play();
        var first = device.Stream(Theme.Path);
        // Two starts on one stream show that the second play reused it. Being streamed does not
        // make the clip loop.
        Assert.Equal((2, false), (first.Starts, first.Loop));

        // Replacing the clip stops and unloads the old stream at once and does not start the new
        // clip.
        source.Clip = new AudioClip("Other", "music/other.wav", streamed: true);
        Assert.False(first.IsPlaying);
        Assert.True(first.Unloaded);
        Assert.False(source.IsPlaying);

        source.Play();
        SceneObject.Destroy(source.Owner);
        // The destruction gets a frame to take effect before the stream is checked.
        host.Step();
        var second = device.Stream("music/other.wav");
        Assert.False(second.IsPlaying);
        Assert.True(second.Unloaded);
    }

    [Fact]
    public void A_disabled_source_plays_nothing_disabling_stops_it_and_play_on_enable_starts_it_from_the_start()
    {
        var (host, device) = Start();
        using var _ = host;
        var source = Source(Theme, loop: true, enabled: false);
        source.PlayOnEnable = true;

        source.Play();
        source.PlayOneShot(Click);
        // A disabled source must turn the request away before it loads anything.
        Assert.Empty(device.Loaded);
        Assert.False(source.IsPlaying);

        source.Enabled = true;
        var stream = device.Stream(Theme.Path);
        Assert.True(stream.IsPlaying);
        Assert.True(source.IsPlaying);

        // Deactivating the owner has to act like disabling the source itself.
        source.Owner.SetActive(false);
        Assert.False(stream.IsPlaying);
        Assert.False(source.IsPlaying);

        source.Owner.SetActive(true);
        // The same stream starts a second time, so it was kept while the source was inactive.
        Assert.Equal((true, 2), (stream.IsPlaying, stream.Starts));

        source.Enabled = false;
        // Disabling twice in a row must do no harm.
        source.Enabled = false;
        Assert.False(stream.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_at_a_scaled_volume_and_neither_count_as_playing_nor_stop_with_the_source()
    {
        var (host, device) = Start();
        using var _ = host;
        var source = Source();
        source.Volume = 0.5f;

        source.PlayOneShot(Click, 0.8f);
        // A negative scale is held at zero; the sound is still played, only silently.
        source.PlayOneShot(Click, -1f);
        source.Stop();

        Assert.Equal(new[] { ("sfx/click.wav", 0.4f, 1f), ("sfx/click.wav", 0f, 1f) }, device.SoundPlays);
        // Both one-shots share a single load of the clip.
        Assert.Single(device.Loaded);
        Assert.False(source.IsPlaying);
        Assert.Empty(device.SoundStops);
    }

    [Fact]
    public void Stopping_cuts_a_running_play_but_leaves_alone_a_clip_that_has_already_ended()
    {
        var (host, device) = Start();
        using var _ = host;
        var first = Source(Click);
        // Both sources use the same clip and so the same sound on the device, where a stop from
        // one can cut off the other.
        var second = Source(Click);

        first.Play();
        first.Stop();
        Assert.Equal(new[] { "sfx/click.wav" }, device.SoundStops);

        first.Play();
        // 0.6 seconds is longer than the clip, so the first source's play is over before the
        // second begins.
        host.RunSeconds(0.6);
        second.Play();
        first.Stop();
        first.Owner.SetActive(false);

        // The only stop is the one from the earlier cut. Another from the first source, by Stop or
        // by deactivation, would have silenced the second.
        Assert.Single(device.SoundStops);
        Assert.True(second.IsPlaying);
    }

    [Fact]
    public void A_clip_is_loaded_once_per_device_and_a_file_that_fails_is_not_read_again()
    {
        var (host, device) = Start();
        using var _ = host;
        var broken = new AudioClip("Broken", "sfx/broken.wav", 1f);
        device.Unreadable.Add(broken.Path);
        var source = Source();
        var clip = new AudioClip("Tick", "sfx/tick.wav");

        for (var i = 0; i < 3; i++)
        {
            source.PlayOneShot(clip);
            source.PlayOneShot(broken);
        }

        // One load and three plays are all from the readable clip; the broken one adds to neither
        // list and does not disturb the source.
        Assert.Single(device.Loaded);
        Assert.Equal(3, device.SoundPlays.Count);
    }

    /// <summary>
    /// NaN becomes silence, since it cannot be ordered against the limits.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_is_clamped_to_the_unit_range(float set, float stored)
    {
        using var host = new HeadlessHost();
        var source = Source();
        source.Volume = set;
        Assert.Equal(stored, source.Volume);
    }

    /// <summary>
    /// Zero and negative values rise to the minimum, which keeps the division of length by pitch
    /// meaningful. NaN falls back to normal pitch and not to a limit.
    /// </summary>
    [Theory]
    [InlineData(0f, AudioSource.MinPitch)]
    [InlineData(-1f, AudioSource.MinPitch)]
    [InlineData(9f, AudioSource.MaxPitch)]
    [InlineData(float.NaN, 1f)]
    [InlineData(1.2f, 1.2f)]
    public void Pitch_stays_positive_and_bounded(float set, float stored)
    {
        using var host = new HeadlessHost();
        var source = Source();
        source.Pitch = set;
        Assert.Equal(stored, source.Pitch);
    }

    [Fact]
    public void Without_a_sound_card_every_call_succeeds_and_the_state_is_still_kept()
    {
        // No audio device is given here, so the playing state and volumes have to come from the
        // source's own bookkeeping.
        using var host = new HeadlessHost();
        var mixer = new AudioMixer("Main");
        var group = Group(mixer, "Music");
        var music = Source(Theme, loop: true, group: group);
        var effect = Source(Click);
        music.Volume = 0.5f;

        music.Play();
        effect.Play();
        effect.PlayOneShot(Click, 0.5f);
        mixer.SetFloat("MusicVolume", -80f);

        Assert.True(music.IsPlaying);
        Assert.True(effect.IsPlaying);
        // Silence from the mixer is not a stop: the music keeps playing and is heard again when
        // the group goes back to 0 decibels.
        Assert.Equal(0f, music.EffectiveVolume);
        mixer.SetFloat("MusicVolume", 0f);
        Assert.Equal(0.5f, music.EffectiveVolume);
        // One second outlasts the half-second effect but not the looping music.
        host.RunSeconds(1);
        Assert.True(music.IsPlaying);
        Assert.False(effect.IsPlaying);
        music.Stop();
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void A_clip_of_unknown_length_counts_as_playing_until_stopped()
    {
        using var host = new HeadlessHost();
        // The length is left out and so unknown, which means that no end time can be worked out
        // and only Stop ends the play.
        var source = Source(new AudioClip("Voice", "sfx/voice.ogg"));

        source.Play();
        host.RunSeconds(60);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }
}
