using Jov.Engine;
using Jov.Engine.Audio;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;
using Jov.Game.Scripts.Gamelogic.Core.Components;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scenes.Templates;

/// <summary>The templates of the object pools, in the order of the asset "AllPoolables".</summary>
public static class PoolTemplates
{
    /// <summary>Builds every pool template.</summary>
    public static JOVPoolable[] Build()
    {
        var damageText = DamageTextTemplate.Build();
        return [Sound(), damageText, .. UnitTemplates.Build(damageText.Owner), .. ProjectileTemplates.Build()];
    }

    /// <summary>The pitched-sound object: one pooled object per sound that needs its own pitch, playing through the effects group.</summary>
    public static JOVPoolable Sound() =>
        Prefab.CreateTemplate("SoundPrefab", o =>
        {
            var source = o.AddComponent(new AudioSource
            {
                OutputGroup = Runtime.Resources.Load<AudioMixer>(JOVSoundManager.MIXER_PATH)?.FindGroup(nameof(JOVSoundType.SFX)),
            });
            var sound = o.AddComponent<JOVSoundPrefabComponent>();
            sound.PoolName = JOVPoolName.SoundPrefab;
            sound.AudioSource = source;
        }).GetComponent<JOVPoolable>()!;
}
