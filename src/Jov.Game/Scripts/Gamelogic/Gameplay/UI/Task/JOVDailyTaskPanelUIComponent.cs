using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Task;

/// <summary>The daily task rows with the time left until the daily reset at the network clock's midnight.</summary>
public sealed class JOVDailyTaskPanelUIComponent : JOVTaskPanelUIComponent
{
    private Label? _timerText;

    /// <summary>Sets the countdown label (scene authoring).</summary>
    public void ConfigureTimer(Label timerText) => _timerText = timerText;

    /// <summary>Writes the countdown.</summary>
    public void OnSecondTick(object? payload)
    {
        if (_timerText is null || Manager?.TimeManager is not { } clock)
        {
            return;
        }
        _timerText.Text = JOVExtension.ConvertSecondsToClockTimeHour(JOVExtension.GetSecondsToNextDay(clock.GetCurrentDateTime()));
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        base.OnEnabled();
        OnSecondTick(null);
        AddListener(JOVEventName.OnSecondTick, OnSecondTick);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        base.OnDisabled();
        RemoveListener(JOVEventName.OnSecondTick, OnSecondTick);
    }
}
