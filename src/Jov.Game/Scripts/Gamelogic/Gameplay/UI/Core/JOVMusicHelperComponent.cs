using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Core;

/// <summary>Starts the scene's music track at its configured volume on the first frame.</summary>
public sealed class JOVMusicHelperComponent : JOVLogicMonoBehaviour
{
    private JOVMusicName _musicName = JOVMusicName.MainMenu;

    /// <summary>Sets the track to play.</summary>
    public void Configure(JOVMusicName musicName) => _musicName = musicName;

    protected override void OnFirstFrame()
    {
        GameManager?.SoundManager?.SetVolumeMusic(_musicName, 1f);
        PlayMusic(_musicName);
    }
}
