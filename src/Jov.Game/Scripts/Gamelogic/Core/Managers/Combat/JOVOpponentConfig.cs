namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

/// <summary>Opponent tuning (kind <c>OpponentConfig</c>).</summary>
public sealed class JOVOpponentConfig
{
    /// <summary>One row per difficulty knob; the update walks them in this order.</summary>
    public JOVDifficultyParameter[]? DifficultyParameters;

    /// <summary>Card kinds a demanding opponent prefers, in order of preference.</summary>
    public JOVStrongChoose[]? StrongChooses;
}
