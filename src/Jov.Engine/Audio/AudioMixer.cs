namespace Jov.Engine.Audio;

/// <summary>
/// Named output groups and the float parameters, in decibels, that set their volumes. A parameter
/// exists only once it is exposed; setting an unknown one changes nothing and answers false. The
/// values are kept whether or not a sound device exists, so they can be read back at any time.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The quietest level; at or below it a group is silent.</summary>
    public const float MinDecibels = -80f;

    /// <summary>The loudest level a parameter may take.</summary>
    public const float MaxDecibels = 20f;

    private readonly List<AudioMixerGroup> _groups = new();
    private readonly Dictionary<string, AudioMixerGroup> _volumeParameters = new(StringComparer.Ordinal);

    /// <summary>An empty mixer.</summary>
    public AudioMixer(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    /// <summary>The mixer's name.</summary>
    public string Name { get; }

    /// <summary>The groups, in the order added.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>The names of the exposed parameters.</summary>
    public IEnumerable<string> Parameters => _volumeParameters.Keys;

    /// <summary>Adds a group at 0 dB; group names are unique within a mixer.</summary>
    public AudioMixerGroup AddGroup(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindGroup(name) is not null)
        {
            throw new ArgumentException($"The mixer '{Name}' already has a group '{name}'.", nameof(name));
        }
        var group = new AudioMixerGroup(this, name);
        _groups.Add(group);
        return group;
    }

    /// <summary>The group of that name (exact case), or null.</summary>
    public AudioMixerGroup? FindGroup(string name) => _groups.Find(g => g.Name == name);

    /// <summary>Exposes <paramref name="parameter"/> as the volume of <paramref name="group"/>, which must belong to this mixer.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        ArgumentNullException.ThrowIfNull(group);
        if (group.Mixer != this)
        {
            throw new ArgumentException($"The group '{group}' belongs to another mixer.", nameof(group));
        }
        if (!_volumeParameters.TryAdd(parameter, group))
        {
            throw new ArgumentException($"The mixer '{Name}' already exposes '{parameter}'.", nameof(parameter));
        }
    }

    /// <summary>
    /// Sets an exposed parameter, clamped to <see cref="MinDecibels"/>..<see cref="MaxDecibels"/>;
    /// false (and nothing changes) for an unknown parameter or a value that is not a number.
    /// </summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!float.IsFinite(decibels) || !_volumeParameters.TryGetValue(parameter, out var group))
        {
            return false;
        }
        group.SetVolume(Math.Clamp(decibels, MinDecibels, MaxDecibels));
        return true;
    }

    /// <summary>The value of an exposed parameter; false (and 0) for an unknown one.</summary>
    public bool GetFloat(string parameter, out float decibels)
    {
        if (_volumeParameters.TryGetValue(parameter, out var group))
        {
            decibels = group.VolumeDecibels;
            return true;
        }
        decibels = 0f;
        return false;
    }

    /// <summary>The amplitude factor of a level: 10^(dB/20), and 0 at or below <see cref="MinDecibels"/>.</summary>
    public static float DecibelsToLinear(float decibels) =>
        decibels <= MinDecibels ? 0f : MathF.Pow(10f, decibels / 20f);
}
