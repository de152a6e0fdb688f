using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Task;

/// <summary>The achievement rows, made once at creation and reordered when shown and after each claim.</summary>
public sealed class JOVAchievementPanelUIComponent : JOVLogicMonoBehaviour
{
    private SceneObject? _contentHolder;
    private JOVAchievementPrefabUIComponent[] _achievementPrefabs = [];

    /// <summary>The rows made, in config order.</summary>
    public IReadOnlyList<JOVAchievementPrefabUIComponent> AchievementPrefabs => _achievementPrefabs;

    /// <summary>Sets the parent of the rows (scene authoring).</summary>
    public void Configure(SceneObject contentHolder) => _contentHolder = contentHolder;

    /// <summary>Reorders the rows: claimable first, completed last.</summary>
    public void UpdateUI() =>
        JOVQuestRowOrder.Apply(_achievementPrefabs, row => row.GetCanClaimReward(), row => row.GetIsCompletedTask());

    /// <summary>Reorders after a claim.</summary>
    public void OnClaimAchievement(object? payload) => UpdateUI();

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var configs = GameManager?.AchievementManager?.GetAchievementConfigs();
        if (configs is not { Length: > 0 })
        {
            return;
        }
        if (Manager?.FactoryManager?.GetFactoryPrefab(JOVFactoryName.AchievementPrefab) is not JOVAchievementPrefabUIComponent template)
        {
            return;
        }
        _achievementPrefabs = JOVQuestRowList.Create(template, _contentHolder, configs, (row, config) => row.SetAchievementPrefab(config));
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        UpdateUI();
        AddListener(JOVEventName.OnClaimAchievement, OnClaimAchievement);
    }

    /// <inheritdoc />
    protected override void OnDisabled() => RemoveListener(JOVEventName.OnClaimAchievement, OnClaimAchievement);
}
