namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

/// <summary>Achievement tuning (kind <c>AchievementConfig</c>).</summary>
public sealed class JOVAchievementConfig
{
    /// <summary>All achievements in display order.</summary>
    public AchievementConfig[]? AchievementConfigs;
}
