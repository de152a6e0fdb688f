using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Core;

/// <summary>A button that plays a sound, then opens some panels and closes others.</summary>
public class JOVBaseButtonUIComponent : JOVLogicMonoBehaviour
{
    private Button? _button;
    private SceneObject?[] _openPanels = [];
    private SceneObject?[] _closePanels = [];
    private JOVSoundName _soundName = JOVSoundName.None;

    /// <summary>Sets the authored parts; a missing button is taken from the component's own object.</summary>
    public void Configure(Button? button, SceneObject?[]? openPanels, SceneObject?[]? closePanels, JOVSoundName soundName = JOVSoundName.None)
    {
        _button = button;
        _openPanels = openPanels ?? [];
        _closePanels = closePanels ?? [];
        _soundName = soundName;
    }

    protected override void OnCreate()
    {
        _button ??= Owner.GetComponent<Button>();
        _button?.OnClick.AddListener(OnClickButton);
    }

    /// <summary>Plays the sound, shows every panel to open, then hides every panel to close.</summary>
    public virtual void OnClickButton()
    {
        PlaySound(_soundName);
        foreach (var panel in _openPanels)
        {
            SetActiveWithNullCheck(panel, true);
        }
        foreach (var panel in _closePanels)
        {
            SetActiveWithNullCheck(panel, false);
        }
    }
}
