using Jov.Game.Scripts.Core;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

/// <summary>One achievement with its tiers.</summary>
public sealed class AchievementConfig
{
    /// <summary>Identity of the achievement.</summary>
    public int UniqueId;

    /// <summary>The action counted over the player's whole life.</summary>
    public JOVTaskType TaskType;

    /// <summary>The text shown in the achievement row.</summary>
    public string Title = string.Empty;

    /// <summary>The tiers in order; their goals are expected to rise.</summary>
    public Achievement[]? Achievements;

    /// <summary>The number of tiers.</summary>
    public int GetCompletedAmount() => Achievements?.Length ?? 0;

    /// <summary>The tier at the index; an index outside the tiers gives the last one; none (reported) without tiers.</summary>
    public Achievement? GetAchievement(int index)
    {
        if (Achievements is not { Length: > 0 } tiers)
        {
            JOVManager.Instance?.CrashManager?.LogException($"GetAchievement, Achievement is null, index = {index}, fix it");
            return null;
        }
        return index >= 0 && index < tiers.Length ? tiers[index] : tiers[^1];
    }

    /// <summary>The goal of the tier at the index (clamped as <see cref="GetAchievement"/>); 0 without tiers.</summary>
    public int GetAchievementGoal(int index) => GetAchievement(index)?.Goal ?? 0;

    /// <summary>The goal of the last tier.</summary>
    public int GetLastGoal() => GetAchievementGoal(GetCompletedAmount() - 1);
}
