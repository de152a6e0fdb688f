using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core.Managers.Tools;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby;

/// <summary>The summon tab: its badge shows while the player can pay a ten-summon.</summary>
public sealed class JOVSummonBottomButtonUIComponent : JOVBottomButtonUIComponent
{
    /// <summary>The summon amount whose price the badge watches.</summary>
    public const int BADGE_SUMMON_AMOUNT = 10;

    private SceneObject? _notification;

    /// <summary>Sets the badge; call before the object is first shown.</summary>
    public void ConfigureNotification(SceneObject? notification) => _notification = notification;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetNotification();
        AddListener(JOVEventName.OnUpdateScoreType, OnUpdateScoreType);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        RemoveListener(JOVEventName.OnUpdateScoreType, OnUpdateScoreType);
    }

    private void OnUpdateScoreType(object? payload) => SetNotification();

    private void SetNotification()
    {
        var cost = GameManager?.SummonManager?.GetSummonCost(BADGE_SUMMON_AMOUNT);
        // A missing price must not read as an affordable summon.
        var affordable = cost is not null && (GameManager?.ScoreManager?.GetScore(cost.ScoreType) ?? 0) >= cost.ScoreAmount;
        SetActiveWithNullCheck(_notification, affordable);
    }
}
