namespace Jov.Tools.BalanceSim;

/// <summary>One finished match as the simulator saw it.</summary>
/// <param name="Arena">The arena it was played in.</param>
/// <param name="Won">Whether the player won.</param>
/// <param name="Rounds">Rounds started.</param>
/// <param name="Seconds">Game seconds from the battle's load to its result.</param>
/// <param name="PlayerUnits">The player's units at the start of the first fight.</param>
/// <param name="EnemyUnits">The opponent's units at the start of the first fight.</param>
/// <param name="OpponentLevel">The opponent's character level parameter at the start.</param>
/// <param name="PlayerLevel">The mean level of the player's deck units at the start.</param>
public sealed record MatchResult(int Arena, bool Won, int Rounds, double Seconds, int PlayerUnits, int EnemyUnits, int OpponentLevel, double PlayerLevel)
{
    /// <summary>The fight never ended within the simulator's limit; the match counts in no rate.</summary>
    public bool Stalled { get; init; }
}
