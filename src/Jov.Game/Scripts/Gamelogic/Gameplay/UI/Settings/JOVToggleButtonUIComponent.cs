using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Settings;

/// <summary>An on/off switch of the settings screen: a click flips the stored state and the on and off indicators follow it.</summary>
public abstract class JOVToggleButtonUIComponent : JOVLogicMonoBehaviour
{
    private Button? _button;
    private SceneObject? _statusOnIndicator;
    private SceneObject? _statusOffIndicator;

    /// <summary>The stored state, or none while the manager that keeps it is missing.</summary>
    protected abstract bool? ReadIsOn();

    /// <summary>Stores the new state.</summary>
    protected abstract void WriteIsOn(bool isOn);

    /// <summary>Sets the button and its two indicators.</summary>
    protected void ConfigureParts(Button button, SceneObject statusOnIndicator, SceneObject statusOffIndicator)
    {
        _button = button;
        _statusOnIndicator = statusOnIndicator;
        _statusOffIndicator = statusOffIndicator;
    }

    protected override void OnCreate()
    {
        ShowState(ReadIsOn() ?? false);
        _button?.OnClick.AddListener(OnClickButton);
    }

    private void OnClickButton()
    {
        // The click is heard before the switch changes, so turning effects off still clicks.
        PlaySound(JOVSoundName.GenericSound);
        if (ReadIsOn() is not { } wasOn)
        {
            return;
        }
        WriteIsOn(!wasOn);
        ShowState(!wasOn);
    }

    private void ShowState(bool isOn)
    {
        SetActiveWithNullCheck(_statusOnIndicator, isOn);
        SetActiveWithNullCheck(_statusOffIndicator, !isOn);
    }
}
