namespace Jov.Engine.Audio;

/// <summary>No sound at all: the device used headless and when no sound card opens.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    /// <inheritdoc />
    public bool IsAvailable => false;

    /// <inheritdoc />
    public object? LoadSound(string path) => null;

    /// <inheritdoc />
    public void PlaySound(object sound, float volume, float pitch) { }

    /// <inheritdoc />
    public void StopSound(object sound) { }

    /// <inheritdoc />
    public object? LoadStream(string path) => null;

    /// <inheritdoc />
    public void PlayStream(object stream, bool loop) { }

    /// <inheritdoc />
    public void StopStream(object stream) { }

    /// <inheritdoc />
    public void SetStreamParameters(object stream, float volume, float pitch) { }

    /// <inheritdoc />
    public bool IsStreamPlaying(object stream) => false;

    /// <inheritdoc />
    public void Update() { }

    /// <inheritdoc />
    public void Unload(object handle) { }
}
