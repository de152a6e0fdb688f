using Jov.Engine;
using Jov.Engine.Audio;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Core.Components;

/// <summary>The pooled object of an effect that needs its own pitch: it plays the effect once and returns to its pool after the effect's return time.</summary>
public sealed class JOVSoundPrefabComponent : JOVGenericPoolablePrefabComponent
{
    private AudioSource? _audioSource;

    /// <summary>The source on this object; set on the template.</summary>
    public AudioSource? AudioSource
    {
        get => _audioSource ??= Owner?.GetComponent<AudioSource>();
        set => _audioSource = value;
    }

    /// <summary>Plays the effect's clip at its volume and at a pitch drawn from its range, and returns after its <see cref="SoundConfig.ReturnTime"/>.</summary>
    public void SetSoundPrefab(SoundConfig soundConfig)
    {
        ArgumentNullException.ThrowIfNull(soundConfig);
        var source = AudioSource;
        if (source is not null)
        {
            source.Clip = soundConfig.Clip;
            source.Volume = soundConfig.Volume;
            source.Pitch = Runtime.Random.Range(soundConfig.PitchVector2.X, soundConfig.PitchVector2.Y);
            source.Play();
        }
        RestartReturnWait(soundConfig.ReturnTime);
    }
}
