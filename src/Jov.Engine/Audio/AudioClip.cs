namespace Jov.Engine.Audio;

/// <summary>
/// A sound file known to the game by name. The clip only describes the file; a device loads it on
/// first use, so registering hundreds of clips at start-up costs nothing.
/// </summary>
public sealed class AudioClip
{
    private IAudioDevice? _device;
    private object? _sound;
    private bool _soundTried;

    /// <summary>A clip of the file at <paramref name="path"/>.</summary>
    /// <param name="name">The name the game looks the clip up by (as a rule the file name without extension).</param>
    /// <param name="path">The file to play (WAV or OGG).</param>
    /// <param name="length">Its playing time in seconds at pitch 1, when known.</param>
    /// <param name="streamed">Play it as a stream (music) rather than loading it whole.</param>
    public AudioClip(string name, string path, float? length = null, bool streamed = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (length is { } seconds && (!float.IsFinite(seconds) || seconds < 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip's length must be zero or positive.");
        }
        Name = name;
        Path = path;
        Length = length;
        Streamed = streamed;
    }

    /// <summary>The name the game looks the clip up by.</summary>
    public string Name { get; }

    /// <summary>The file to play.</summary>
    public string Path { get; }

    /// <summary>Playing time in seconds at pitch 1; null when unknown (then a play counts as running until stopped).</summary>
    public float? Length { get; }

    /// <summary>True when the clip plays as a stream (long music) rather than loaded whole.</summary>
    public bool Streamed { get; }

    /// <summary>
    /// A clip of a file named after the file (without extension). The length is read from the
    /// header of a WAV file; for other files, or a header that does not read, it stays unknown.
    /// </summary>
    public static AudioClip FromFile(string path, bool streamed = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var length = WaveHeader.TryReadLength(path, out var seconds) ? seconds : (float?)null;
        return new AudioClip(System.IO.Path.GetFileNameWithoutExtension(path), path, length, streamed);
    }

    /// <summary>Loads the whole clip on the device now, so its first play does not wait for the file.</summary>
    internal void Preload(IAudioDevice device) => GetSound(device);

    /// <summary>The device's handle of the whole clip, loaded once per device; null when it cannot be loaded (or the device is silent).</summary>
    internal object? GetSound(IAudioDevice device)
    {
        if (!ReferenceEquals(_device, device))
        {
            _device = device;
            _sound = null;
            _soundTried = false;
        }
        if (!_soundTried)
        {
            // A file that failed once is not read again on every play.
            _soundTried = true;
            _sound = device.LoadSound(Path);
        }
        return _sound;
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
