/*
 * Plugs one sound type of the sound manager into the shared toggle: the base class calls ReadIsOn
 * at creation and on a click, then hands the flipped value to WriteIsOn.
 */
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Settings;

/// <summary>The on/off switch of one sound type.</summary>
public sealed class JOVSoundTypeButtonUIComponent : JOVToggleButtonUIComponent
{
    private JOVSoundType _soundType = JOVSoundType.SFX;

    /// <summary>Sets the authored parts (scene authoring).</summary>
    public void Configure(Button button, SceneObject statusOnIndicator, SceneObject statusOffIndicator, JOVSoundType soundType)
    {
        ConfigureParts(button, statusOnIndicator, statusOffIndicator);
        _soundType = soundType;
    }

    /// <summary>
    /// Null while a manager is missing, which the base draws as off and does not try to flip.
    /// </summary>
    protected override bool? ReadIsOn() => GameManager?.SoundManager?.GetIsOn(_soundType);

    protected override void WriteIsOn(bool isOn) => GameManager?.SoundManager?.SetSound(_soundType, isOn);
}
