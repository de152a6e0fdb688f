/*
 * Binds a toggle button to the sound manager's music setting, supplying the read and the write
 * that the base class asks for.
 */
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Settings;

/// <summary>The music on/off switch.</summary>
public sealed class JOVMusicTypeButtonUIComponent : JOVToggleButtonUIComponent
{
    /// <summary>Sets the authored parts (scene authoring).</summary>
    public void Configure(Button button, SceneObject statusOnIndicator, SceneObject statusOffIndicator) =>
        ConfigureParts(button, statusOnIndicator, statusOffIndicator);

    /// <summary>
    /// Gives null, not false, without a sound manager, so an unknown state differs from off.
    /// </summary>
    protected override bool? ReadIsOn() => GameManager?.SoundManager?.GetIsOn(JOVSoundType.Music);

    protected override void WriteIsOn(bool isOn) => GameManager?.SoundManager?.SetMusic(isOn);
}
