namespace Jov.Engine.Audio;

/// <summary>
/// The sound seam to a backend. Every call must be safe without a sound card: a device that could
/// not open reports <see cref="IsAvailable"/> false and ignores everything.
/// </summary>
public interface IAudioDevice
{
    /// <summary>True when sound can actually be heard.</summary>
    bool IsAvailable { get; }

    /// <summary>Loads a short clip (WAV/OGG file) for one-shot playback; null when it cannot be loaded.</summary>
    object? LoadSound(string path);

    /// <summary>Plays a loaded clip once; overlapping plays of one clip are allowed.</summary>
    void PlaySound(object sound, float volume, float pitch);

    /// <summary>Stops every play of a clip.</summary>
    void StopSound(object sound);

    /// <summary>Opens a long clip as a stream (music); null when it cannot be opened.</summary>
    object? LoadStream(string path);

    /// <summary>Starts (or restarts) a stream.</summary>
    void PlayStream(object stream, bool loop);

    /// <summary>Stops a stream.</summary>
    void StopStream(object stream);

    /// <summary>Sets a stream's volume (0-1) and pitch.</summary>
    void SetStreamParameters(object stream, float volume, float pitch);

    /// <summary>True while the stream plays.</summary>
    bool IsStreamPlaying(object stream);

    /// <summary>Feeds playing streams; the host calls it once per frame.</summary>
    void Update();

    /// <summary>Releases a loaded sound or stream.</summary>
    void Unload(object handle);
}
