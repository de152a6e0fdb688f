using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Core;

/// <summary>Base of every battle, menu and tutorial component: the game registry and the sound shortcuts.</summary>
public abstract class JOVLogicMonoBehaviour : JOVMonoBehaviour
{
    /// <summary>The game registry.</summary>
    public JOVGamelogic? GameManager => JOVGamelogic.Instance;

    /// <summary>The scene-held helper that survives scene changes.</summary>
    public JOVStaticManagerComponent? StaticManager => JOVStaticManagerComponent.Instance;

    /// <summary>Plays a sound effect through the registry's sound manager.</summary>
    public void PlaySound(JOVSoundName soundName) => GameManager?.SoundManager?.PlaySound(soundName);

    /// <summary>Switches to a music track through the registry's sound manager.</summary>
    public void PlayMusic(JOVMusicName musicName) => GameManager?.SoundManager?.PlayMusic(musicName);
}
