namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>A base stat of a character by character level.</summary>
public sealed class JOVCharacterStat
{
    /// <summary>The stat.</summary>
    public JOVStatType StatType;

    /// <summary>The value at each character level, indexed by the level itself (entry 0 = level 0).</summary>
    public float[]? Values;

    /// <summary>The value at <paramref name="level"/>, clamped to the table; 0 for an empty table.</summary>
    public float GetFinalStat(int level)
    {
        if (Values is null || Values.Length == 0)
        {
            return 0f;
        }
        return Values[Math.Clamp(level, 0, Values.Length - 1)];
    }
}
