using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

/// <summary>Tuning of one difficulty knob: where it starts and how the player's streaks move it.</summary>
public sealed class JOVDifficultyParameter
{
    /// <summary>The knob.</summary>
    public JOVDifficultyParameterType DifficultyParameterType;

    /// <summary>Its level for a new player.</summary>
    public int StartLevel;

    /// <summary>After every this many wins in a row the level rises by 1; -1 or 0: never.</summary>
    public int IncreaseLevelEveryRowWins;

    /// <summary>After every this many losses in a row the level falls by 1; -1 or 0: never.</summary>
    public int DecreaseLevelEveryRowLoses;

    /// <summary>X = lowest and Y = highest level, each truncated toward zero.</summary>
    public JOVVector2 MinMaxLevel;
}
