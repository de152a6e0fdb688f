using Jov.Engine.Audio;
using Jov.Game.Scripts.Core.Utils;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>The tuning of one sound effect.</summary>
public sealed class SoundConfig
{
    /// <summary>The effect.</summary>
    public JOVSoundName SoundName;

    /// <summary>The switch that gates it.</summary>
    public JOVSoundType SoundType;

    /// <summary>The clip, bound at load from the clip named after <see cref="SoundName"/>; none when missing.</summary>
    [JsonIgnore]
    public AudioClip? Clip;

    /// <summary>Playback volume, 0 to 1.</summary>
    public float Volume;

    /// <summary>Scaled seconds a pitched play keeps its pooled object before the object goes back to its pool.</summary>
    public float ReturnTime;

    /// <summary>Play through a pooled object at a random pitch instead of the shared effects source.</summary>
    public bool DifferentPitch;

    /// <summary>The pitch range of a pitched play, X to Y inclusive (1 = unchanged).</summary>
    public JOVVector2 PitchVector2;
}
