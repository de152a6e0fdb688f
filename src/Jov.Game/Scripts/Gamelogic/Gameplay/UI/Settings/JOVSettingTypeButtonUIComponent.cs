/*
 * Plugs one entry of the settings manager into the shared toggle: the base class calls ReadIsOn at
 * creation and on a click, then hands the flipped value to WriteIsOn.
 */
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Settings;

/// <summary>The on/off switch of one setting.</summary>
public sealed class JOVSettingTypeButtonUIComponent : JOVToggleButtonUIComponent
{
    private JOVSettingsType _settingType = JOVSettingsType.Vibration;

    /// <summary>Sets the authored parts (scene authoring).</summary>
    public void Configure(Button button, SceneObject statusOnIndicator, SceneObject statusOffIndicator, JOVSettingsType settingType)
    {
        ConfigureParts(button, statusOnIndicator, statusOffIndicator);
        _settingType = settingType;
    }

    /// <summary>
    /// Null while either manager is missing; the base then draws the switch as off and a click
    /// stores nothing.
    /// </summary>
    protected override bool? ReadIsOn() => GameManager?.SettingsManager?.GetSettingIsOn(_settingType);

    protected override void WriteIsOn(bool isOn) => GameManager?.SettingsManager?.SetSettingIsOn(_settingType, isOn);
}
