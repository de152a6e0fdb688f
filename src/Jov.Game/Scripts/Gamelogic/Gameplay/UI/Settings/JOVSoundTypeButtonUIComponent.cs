using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Settings;

/// <summary>The on/off switch of one sound type.</summary>
public sealed class JOVSoundTypeButtonUIComponent : JOVLogicMonoBehaviour
{
    private Button? _button;
    private SceneObject? _statusOnIndicator;
    private SceneObject? _statusOffIndicator;
    private JOVSoundType _soundType = JOVSoundType.SFX;

    /// <summary>Sets the authored parts (scene authoring).</summary>
    public void Configure(Button button, SceneObject statusOnIndicator, SceneObject statusOffIndicator, JOVSoundType soundType)
    {
        _button = button;
        _statusOnIndicator = statusOnIndicator;
        _statusOffIndicator = statusOffIndicator;
        _soundType = soundType;
    }

    protected override void OnCreate()
    {
        ShowState(GameManager?.SoundManager?.GetIsOn(_soundType) ?? false);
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
        var isOn = !sound.GetIsOn(_soundType);
        sound.SetSound(_soundType, isOn);
        ShowState(isOn);
    }

    private void ShowState(bool isOn)
    {
        SetActiveWithNullCheck(_statusOnIndicator, isOn);
        SetActiveWithNullCheck(_statusOffIndicator, !isOn);
    }
}
