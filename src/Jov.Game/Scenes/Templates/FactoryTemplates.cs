using Jov.Game.Scripts.Core.Managers.Tools.Factory;

namespace Jov.Game.Scenes.Templates;

/// <summary>The list-item templates of the factory, in the order of the asset "AllFactoryPrefabs".</summary>
public static class FactoryTemplates
{
    /// <summary>Builds every factory template (the menu screens' rows and cells add theirs here).</summary>
    public static JOVFactoryPrefab[] Build() =>
    [
        ScoreRewardTemplates.Cell(),
        LeaderboardRowTemplates.PlayerRow(),
        LeaderboardRowTemplates.RewardRow(),
        QuestRowTemplates.TaskRow(),
        QuestRowTemplates.AchievementRow(),
        ProfileIconTemplates.IconCell(),
        CollectionDetailCardTemplates.CardView(),
    ];
}
