using Jov.Engine.Scenes;

namespace Jov.Engine.Audio;

/// <summary>
/// Plays clips on its object. A looping source, or a clip marked streamed, plays as a stream whose
/// volume follows the source and its mixer group while it plays; any other play loads the clip whole
/// and fires it at the volume of that moment. A source that is disabled, or whose object is
/// inactive, plays nothing, and disabling it stops what it plays. Without a sound card every call
/// still updates the state (<see cref="IsPlaying"/>, volumes), so the game behaves the same.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>The lowest pitch a source takes.</summary>
    public const float MinPitch = 0.01f;

    /// <summary>The highest pitch a source takes.</summary>
    public const float MaxPitch = 3f;

    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private AudioMixerGroup? _outputGroup;

    private object? _stream;
    private AudioClip? _streamClip;
    private object? _playingSound;
    private bool _playing;
    private bool _playingStream;
    private bool _playingLoop;
    private float _playingPitch = 1f;
    private double _startedAt;
    private AudioMixerGroup? _followedGroup;

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops the current play.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }
            Stop();
            ReleaseStream();
            _clip = value;
        }
    }

    /// <summary>Volume from 0 to 1 (values outside are clamped, not-a-number counts as 0).</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyStreamParameters();
        }
    }

    /// <summary>Playback speed and pitch, 1 unchanged; clamped to <see cref="MinPitch"/>..<see cref="MaxPitch"/> (not-a-number counts as 1).</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
            ApplyStreamParameters();
        }
    }

    /// <summary>Whether <see cref="Play"/> repeats the clip until stopped; read when a play starts.</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the source without changing <see cref="Volume"/>.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyStreamParameters();
        }
    }

    /// <summary>When set, the source plays its clip each time it becomes active and enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>The mixer group whose volume scales this source; none for full volume.</summary>
    public AudioMixerGroup? OutputGroup
    {
        get => _outputGroup;
        set
        {
            _outputGroup = value;
            if (_playing && _playingStream)
            {
                Follow(value);
            }
            ApplyStreamParameters();
        }
    }

    /// <summary>The volume that reaches the device: 0 when muted, else <see cref="Volume"/> times the group's factor.</summary>
    public float EffectiveVolume => _mute ? 0f : _volume * (_outputGroup?.LinearVolume ?? 1f);

    /// <summary>
    /// True from <see cref="Play"/> until <see cref="Stop"/>, or until a clip that does not loop has
    /// run its length (at the pitch it started with); a clip of unknown length counts as playing until stopped.
    /// </summary>
    public bool IsPlaying
    {
        get
        {
            if (!_playing)
            {
                return false;
            }
            if (_playingLoop || _clip?.Length is not { } length)
            {
                return true;
            }
            return Now - _startedAt < length / _playingPitch;
        }
    }

    /// <summary>Plays <see cref="Clip"/> from its start, replacing the source's current play; nothing without a clip or while disabled.</summary>
    public void Play()
    {
        if (_clip is null || Owner is null || !IsActiveAndEnabled)
        {
            return;
        }
        Stop();
        var device = Device;
        _playing = true;
        _playingLoop = Loop;
        _playingPitch = _pitch;
        _startedAt = Now;
        if (Loop || _clip.Streamed)
        {
            _playingStream = true;
            if (!ReferenceEquals(_streamClip, _clip))
            {
                ReleaseStream();
                // Kept even when null, so a file that cannot be opened is not retried on every play.
                _streamClip = _clip;
                _stream = device.LoadStream(_clip.Path);
            }
            Follow(_outputGroup);
            if (_stream is not null)
            {
                device.SetStreamParameters(_stream, EffectiveVolume, _pitch);
                device.PlayStream(_stream, Loop);
            }
            return;
        }
        _playingStream = false;
        _playingSound = _clip.GetSound(device);
        if (_playingSound is not null)
        {
            device.PlaySound(_playingSound, EffectiveVolume, _pitch);
        }
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once over whatever the source plays, at the source's volume times
    /// <paramref name="volumeScale"/>; it cannot be stopped and does not count in <see cref="IsPlaying"/>.
    /// </summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (Owner is null || !IsActiveAndEnabled)
        {
            return;
        }
        var device = Device;
        var sound = clip.GetSound(device);
        if (sound is not null)
        {
            var scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
            device.PlaySound(sound, EffectiveVolume * scale, _pitch);
        }
    }

    /// <summary>Stops the source's play (one-shots run on).</summary>
    public void Stop()
    {
        if (!_playing)
        {
            return;
        }
        if (_playingStream)
        {
            if (_stream is not null)
            {
                Device.StopStream(_stream);
            }
        }
        else if (_playingSound is not null && IsPlaying)
        {
            // Stopping a finished play would cut other plays of the same clip.
            Device.StopSound(_playingSound);
        }
        _playing = false;
        _playingStream = false;
        _playingSound = null;
        Follow(null);
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisabled() => Stop();

    /// <inheritdoc />
    protected internal override void OnDestroyed()
    {
        Stop();
        ReleaseStream();
    }

    private IAudioDevice Device => Owner.World.Context.Audio;

    private double Now => Owner.World.Context.Clock.RealtimeSinceStartup;

    // Only a playing stream listens to its group, so sources that are never played hold no subscription.
    private void Follow(AudioMixerGroup? group)
    {
        if (ReferenceEquals(_followedGroup, group))
        {
            return;
        }
        if (_followedGroup is not null)
        {
            _followedGroup.Changed -= ApplyStreamParameters;
        }
        _followedGroup = group;
        if (group is not null)
        {
            group.Changed += ApplyStreamParameters;
        }
    }

    private void ApplyStreamParameters()
    {
        if (_playing && _playingStream && _stream is not null)
        {
            Device.SetStreamParameters(_stream, EffectiveVolume, _pitch);
        }
    }

    private void ReleaseStream()
    {
        if (_stream is not null)
        {
            Device.Unload(_stream);
        }
        _stream = null;
        _streamClip = null;
    }
}
