using Jov.Engine.Audio;

namespace Jov.Engine.Tests.Audio;

/// <summary>
/// A sound device that hears nothing but writes down every call, so a test can see what reached
/// the device: which files were loaded, each play with its volume and pitch, each stream's state.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    /// <summary>A loaded file as the device hands it out.</summary>
    public sealed class Handle
    {
        public Handle(string path, bool isStream)
        {
            Path = path;
            IsStream = isStream;
        }

        public string Path { get; }

        public bool IsStream { get; }

        public bool IsPlaying { get; set; }

        public bool Loop { get; set; }

        public float Volume { get; set; } = 1f;

        public float Pitch { get; set; } = 1f;

        public int Starts { get; set; }

        public bool Unloaded { get; set; }
    }

    /// <summary>Files that fail to load.</summary>
    public HashSet<string> Unreadable { get; } = new(StringComparer.Ordinal);

    /// <summary>Every handle handed out, in order.</summary>
    public List<Handle> Loaded { get; } = new();

    /// <summary>Each one-shot play: file, volume, pitch.</summary>
    public List<(string Path, float Volume, float Pitch)> SoundPlays { get; } = new();

    /// <summary>Files whose plays were stopped, in order.</summary>
    public List<string> SoundStops { get; } = new();

    public bool IsAvailable => true;

    /// <summary>The streams opened for a file.</summary>
    public IEnumerable<Handle> Streams(string path) => Loaded.Where(h => h.IsStream && h.Path == path);

    /// <summary>The one stream opened for a file; fails when there is not exactly one.</summary>
    public Handle Stream(string path) => Assert.Single(Streams(path));

    public object? LoadSound(string path) => Load(path, isStream: false);

    public void PlaySound(object sound, float volume, float pitch) => SoundPlays.Add((((Handle)sound).Path, volume, pitch));

    public void StopSound(object sound) => SoundStops.Add(((Handle)sound).Path);

    public object? LoadStream(string path) => Load(path, isStream: true);

    public void PlayStream(object stream, bool loop)
    {
        var handle = (Handle)stream;
        handle.IsPlaying = true;
        handle.Loop = loop;
        handle.Starts++;
    }

    public void StopStream(object stream) => ((Handle)stream).IsPlaying = false;

    public void SetStreamParameters(object stream, float volume, float pitch)
    {
        var handle = (Handle)stream;
        handle.Volume = volume;
        handle.Pitch = pitch;
    }

    public bool IsStreamPlaying(object stream) => ((Handle)stream).IsPlaying;

    public void Update()
    {
    }

    public void Unload(object handle) => ((Handle)handle).Unloaded = true;

    private Handle? Load(string path, bool isStream)
    {
        if (Unreadable.Contains(path))
        {
            return null;
        }
        var handle = new Handle(path, isStream);
        Loaded.Add(handle);
        return handle;
    }
}
