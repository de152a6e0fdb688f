using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Settings;

/// <summary>The on/off switch of one setting.</summary>
public sealed class JOVSettingTypeButtonUIComponent : JOVLogicMonoBehaviour
{
    private Button? _button;
    private SceneObject? _statusOnIndicator;
    private SceneObject? _statusOffIndicator;
    private JOVSettingsType _settingType = JOVSettingsType.Vibration;

    /// <summary>Sets the authored parts (scene authoring).</summary>
    public void Configure(Button button, SceneObject statusOnIndicator, SceneObject statusOffIndicator, JOVSettingsType settingType)
    {
        _button = button;
        _statusOnIndicator = statusOnIndicator;
        _statusOffIndicator = statusOffIndicator;
        _settingType = settingType;
    }

    protected override void OnCreate()
    {
        ShowState(GameManager?.SettingsManager?.GetSettingIsOn(_settingType) ?? false);
        _button?.OnClick.AddListener(OnClickButton);
    }

    private void OnClickButton()
    {
        PlaySound(JOVSoundName.GenericSound);
        if (GameManager?.SettingsManager is not { } settings)
        {
            return;
        }
        var isOn = !settings.GetSettingIsOn(_settingType);
        settings.SetSettingIsOn(_settingType, isOn);
        ShowState(isOn);
    }

    private void ShowState(bool isOn)
    {
        SetActiveWithNullCheck(_statusOnIndicator, isOn);
        SetActiveWithNullCheck(_statusOffIndicator, !isOn);
    }
}
