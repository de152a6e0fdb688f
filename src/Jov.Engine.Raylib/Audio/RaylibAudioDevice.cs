/*
 * Implements the engine's audio interface on raylib, handing out RaylibSound and RaylibStream
 * objects as opaque handles. The constructor decides IsAvailable once; loading then returns null
 * and playback calls return early when it is false. Each loaded handle is recorded in a list,
 * which Update walks to feed the playing streams and which Unload and Dispose use to release
 * native memory. A handle of the wrong type or one already unloaded is ignored, so callers need
 * not check first.
 */
using Jov.Engine.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Jov.Engine.Raylib.Audio;

/// <summary>
/// Sound through raylib's audio device. When no device opens (no sound card, a CI machine) it
/// reports <see cref="IsAvailable"/> false and every call quietly does nothing.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>How many plays of one clip may overlap.</summary>
    public const int VoicesPerSound = 4;

    /// <summary>
    /// These lists own the native resources: a handle stays in its list from loading until Unload
    /// or Dispose releases it.
    /// </summary>
    private readonly List<RaylibSound> _sounds = new();
    private readonly List<RaylibStream> _streams = new();
    private bool _disposed;

    /// <summary>Opens the default playback device if there is one, quietly when there is none.</summary>
    public RaylibAudioDevice()
    {
        try
        {
            // The missing device is reported once by the host; raylib's warning and ALSA's probes would repeat it.
            Rl.SetTraceLogLevel(TraceLogLevel.Error);
            // IsAudioDeviceReady is asked afterwards because InitAudioDevice returns nothing and
            // does not throw when no device opens.
            AlsaQuiet.Run(Rl.InitAudioDevice);
            IsAvailable = Rl.IsAudioDeviceReady();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Reached when the native library or one of its functions is missing; the game then
            // runs without sound.
            IsAvailable = false;
        }
        finally
        {
            // The trace level is global to raylib, so it is put back even when opening fails;
            // otherwise later warnings would stay hidden.
            Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    /// <inheritdoc />
    public bool IsAvailable { get; private set; }

    /// <inheritdoc />
    public object? LoadSound(string path)
    {
        if (!IsAvailable)
        {
            return null;
        }
        var wave = Rl.LoadWave(path);
        if (!Rl.IsWaveValid(wave))
        {
            Warn($"Sound '{path}' could not be read.");
            return null;
        }
        var clip = Rl.LoadSoundFromWave(wave);
        // LoadSoundFromWave copies the samples into its own buffer, so the decoded wave can be
        // freed at once.
        Rl.UnloadWave(wave);
        if (!Rl.IsSoundValid(clip))
        {
            Warn($"Sound '{path}' could not be prepared for playback.");
            return null;
        }
        var sound = new RaylibSound(clip, VoicesPerSound);
        _sounds.Add(sound);
        return sound;
    }

    /// <inheritdoc />
    public void PlaySound(object sound, float volume, float pitch)
    {
        if (!IsAvailable || sound is not RaylibSound { IsUnloaded: false } clip)
        {
            return;
        }
        // Each play asks the clip for a voice, and volume and pitch are set on that voice before
        // it starts, so it does not begin with settings from an earlier play.
        var voice = clip.NextVoice();
        // A volume of 1.4 plays as 1 and -0.2 as 0; pitch is passed on unchanged.
        Rl.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        Rl.SetSoundPitch(voice, pitch);
        Rl.PlaySound(voice);
    }

    /// <inheritdoc />
    public void StopSound(object sound)
    {
        if (IsAvailable && sound is RaylibSound { IsUnloaded: false } clip)
        {
            clip.StopAll();
        }
    }

    /// <inheritdoc />
    public object? LoadStream(string path)
    {
        if (!IsAvailable)
        {
            return null;
        }
        // Unlike LoadSound, this does not decode the whole file up front; raylib reads music piece
        // by piece while it plays.
        var music = Rl.LoadMusicStream(path);
        if (!Rl.IsMusicValid(music))
        {
            Warn($"Music '{path}' could not be opened.");
            return null;
        }
        var stream = new RaylibStream(music);
        _streams.Add(stream);
        return stream;
    }

    /// <inheritdoc />
    public void PlayStream(object stream, bool loop)
    {
        if (IsAvailable && stream is RaylibStream { IsUnloaded: false } music)
        {
            music.Play(loop);
        }
    }

    /// <inheritdoc />
    public void StopStream(object stream)
    {
        if (IsAvailable && stream is RaylibStream { IsUnloaded: false } music)
        {
            music.Stop();
        }
    }

    /// <inheritdoc />
    public void SetStreamParameters(object stream, float volume, float pitch)
    {
        if (IsAvailable && stream is RaylibStream { IsUnloaded: false } music)
        {
            music.SetParameters(Math.Clamp(volume, 0f, 1f), pitch);
        }
    }

    /// <inheritdoc />
    public bool IsStreamPlaying(object stream) => IsAvailable && stream is RaylibStream music && music.IsPlaying;

    /// <inheritdoc />
    public void Update()
    {
        // Needs calling regularly while music plays, because raylib refills a stream's buffers
        // only when it is updated; a long gap is heard as a stutter.
        for (var i = 0; i < _streams.Count; i++)
        {
            if (_streams[i].IsPlaying)
            {
                _streams[i].Update();
            }
        }
    }

    /// <inheritdoc />
    public void Unload(object handle)
    {
        // Remove doubles as the ownership check: it succeeds once per handle, so a second Unload
        // or a handle from elsewhere matches no case and nothing is freed twice.
        switch (handle)
        {
            case RaylibSound sound when _sounds.Remove(sound):
                sound.Unload();
                break;
            case RaylibStream stream when _streams.Remove(stream):
                stream.Unload();
                break;
        }
    }

    /// <summary>Releases every clip and stream and closes the device.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        // Clips and streams go before the device closes, since their buffers belong to it.
        foreach (var sound in _sounds)
        {
            sound.Unload();
        }
        foreach (var stream in _streams)
        {
            stream.Unload();
        }
        _sounds.Clear();
        _streams.Clear();
        if (IsAvailable)
        {
            Rl.CloseAudioDevice();
            // Turns later calls into no-ops instead of letting them reach a closed device.
            IsAvailable = false;
        }
    }

    private static void Warn(string message)
    {
        // Runtime.Log is used only while the engine runs; outside that the message is dropped.
        if (Runtime.IsRunning)
        {
            Runtime.Log.Warning(message);
        }
    }
}
