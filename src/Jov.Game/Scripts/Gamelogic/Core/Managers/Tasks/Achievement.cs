using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

/// <summary>One tier of an achievement.</summary>
public sealed class Achievement
{
    /// <summary>Total progress needed for this tier.</summary>
    public int Goal;

    /// <summary>Paid when this tier is claimed.</summary>
    public JOVScoreHelper? ScoreReward;
}
