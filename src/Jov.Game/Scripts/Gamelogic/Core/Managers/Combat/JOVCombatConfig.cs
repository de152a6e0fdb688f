namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

/// <summary>Battle tuning (kind <c>CombatConfig</c>): the arenas and the timing values of the battle flow.</summary>
public sealed class JOVCombatConfig
{
    /// <summary>Seconds of accumulated absence after which a running battle counts as lost.</summary>
    public double PauseLoseThreshold;

    /// <summary>The engine time scale at which a battle catches up on an absence.</summary>
    public float PauseFastTimeScale;

    /// <summary>Seconds the sides have to choose a card.</summary>
    public float ChoosingTimer;

    /// <summary>One row per arena.</summary>
    public JOVLeagueConfig[]? LeagueConfigs;
}
