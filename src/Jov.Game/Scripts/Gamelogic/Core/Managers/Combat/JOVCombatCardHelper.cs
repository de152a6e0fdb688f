namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

/// <summary>A unit group of a side's army during a battle, or a side's pick: character level, unit tier, unit count and the card behind it.</summary>
public sealed class JOVCombatCardHelper
{
    /// <summary>Character level of the group's units.</summary>
    public int CharacterLevelData;

    /// <summary>Unit tier of the group.</summary>
    public int UpgradeLevel;

    /// <summary>Number of units in the group.</summary>
    public int Value;

    /// <summary>The card that created the group or was picked; its character is the group's.</summary>
    public CardConfig? CardConfig;
}
