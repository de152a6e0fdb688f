namespace Jov.Engine.Audio;

/// <summary>
/// One output group of an <see cref="AudioMixer"/>. Sources that output to the group are scaled by
/// its volume, set in decibels through the mixer parameter that drives it.
/// </summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name)
    {
        Mixer = mixer;
        Name = name;
    }

    /// <summary>The mixer the group belongs to.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>The group's name.</summary>
    public string Name { get; }

    /// <summary>The group's attenuation in decibels (0 = unchanged).</summary>
    public float VolumeDecibels { get; private set; }

    /// <summary>The factor applied to the group's sources: 10^(dB/20), and 0 at or below <see cref="AudioMixer.MinDecibels"/>.</summary>
    public float LinearVolume => AudioMixer.DecibelsToLinear(VolumeDecibels);

    /// <summary>Raised after the group's volume changed, so playing sources can follow.</summary>
    internal event Action? Changed;

    internal void SetVolume(float decibels)
    {
        if (VolumeDecibels == decibels)
        {
            return;
        }
        VolumeDecibels = decibels;
        Changed?.Invoke();
    }

    /// <inheritdoc />
    public override string ToString() => $"{Mixer.Name}/{Name}";
}
