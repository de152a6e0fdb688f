using Jov.Game.Scripts.Core.Managers.Tools;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.WinLose;

/// <summary>The panel after a lost match: trophies lost ("-{0}") and the rewards.</summary>
public sealed class JOVLosePanelUIComponent : JOVResultPanelUIComponent
{
    /// <summary>The panel of <see cref="JOVEventName.OnShowLosePanel"/>.</summary>
    public JOVLosePanelUIComponent()
        : base(JOVEventName.OnShowLosePanel, "-{0}")
    {
    }

    /// <summary>The event handler.</summary>
    public void OnShowLosePanel(object? payload) => OnShowPanel(payload);
}
