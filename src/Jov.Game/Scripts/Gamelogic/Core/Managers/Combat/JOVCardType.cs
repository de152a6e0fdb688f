namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

/// <summary>What a battle card does.</summary>
public enum JOVCardType
{
    None = 0,
    SummonUnits = 1,
    UpgradeUnits = 2,
    DoubleUnits = 3,
    SummonAbility = 4,
    UpgradeAbility = 5,
}
