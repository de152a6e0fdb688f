using Jov.Engine.Audio;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Loading;

/// <summary>The game's mixer: one group per sound switch, its volume exposed as "{switch}Volume" ("SFXVolume", "MusicVolume").</summary>
public static class GameAudioMixer
{
    /// <summary>Builds the mixer with every group at 0 dB.</summary>
    public static AudioMixer Build()
    {
        var mixer = new AudioMixer(JOVSoundManager.MIXER_PATH);
        foreach (var type in JOVExtension.GetAllEnumValuesExcept(JOVSoundType.None))
        {
            mixer.ExposeVolume(JOVSoundManager.GetParameter(type), mixer.AddGroup(type.ToString()));
        }
        return mixer;
    }
}
