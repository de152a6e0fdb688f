namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>What a character is in battle: a unit spawner or an ability.</summary>
public enum JOVCharacterType
{
    None = 0,
    Spawnable = 1,
    Ability = 2,
}
