using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Settings;

/// <summary>The music on/off switch.</summary>
public sealed class JOVMusicTypeButtonUIComponent : JOVLogicMonoBehaviour
{
    private Button? _button;
    private SceneObject? _statusOnIndicator;
    private SceneObject? _statusOffIndicator;

    /// <summary>Sets the authored parts (scene authoring).</summary>
    public void Configure(Button button, SceneObject statusOnIndicator, SceneObject statusOffIndicator)
    {
        _button = button;
        _statusOnIndicator = statusOnIndicator;
        _statusOffIndicator = statusOffIndicator;
    }

    protected override void OnCreate()
    {
        ShowState(GameManager?.SoundManager?.GetIsOn(JOVSoundType.Music) ?? false);
        _button?.OnClick.AddListener(OnClickButton);
    }

    private void OnClickButton()
    {
        // The click is heard before the switch changes, so turning effects off still clicks.
        PlaySound(JOVSoundName.GenericSound);
        if (GameManager?.SoundManager is not { } sound)
        {
            return;
        }
        var isOn = !sound.GetIsOn(JOVSoundType.Music);
        sound.SetMusic(isOn);
        ShowState(isOn);
    }

    private void ShowState(bool isOn)
    {
        SetActiveWithNullCheck(_statusOnIndicator, isOn);
        SetActiveWithNullCheck(_statusOffIndicator, !isOn);
    }
}
