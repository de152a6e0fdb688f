using Jov.Game.Scripts.Core.Managers.Tools;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.WinLose;

/// <summary>The panel after a won match: trophies gained ("+{0}") and the rewards.</summary>
public sealed class JOVWinPanelUIComponent : JOVResultPanelUIComponent
{
    /// <summary>The panel of <see cref="JOVEventName.OnShowWinPanel"/>.</summary>
    public JOVWinPanelUIComponent()
        : base(JOVEventName.OnShowWinPanel, "+{0}")
    {
    }

    /// <summary>The event handler.</summary>
    public void OnShowWinPanel(object? payload) => OnShowPanel(payload);
}
