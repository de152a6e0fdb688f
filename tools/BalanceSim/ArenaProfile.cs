using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Tools.BalanceSim;

/// <summary>
/// The collection of a player who has just reached an arena after a typical climb: the starting
/// fighters plus every fighter summonable in the arenas below, at the levels the progression run
/// shows at that arena (rarer fighters, met later and needing the same copies, one level behind).
/// </summary>
public static class ArenaProfile
{
    // Mean deck level on reaching arena N (index N - 1), read off the progression run.
    private static readonly int[] TypicalLevel = [1, 1, 1, 2, 2, 2, 2, 2, 2, 3];

    /// <summary>The typical deck level at <paramref name="arena"/>.</summary>
    public static int LevelAt(int arena) => TypicalLevel[Math.Clamp(arena, 1, TypicalLevel.Length) - 1];

    /// <summary>Puts the signed-in player into <paramref name="arena"/> with its typical collection.</summary>
    public static void Apply(int arena)
    {
        var game = JOVGamelogic.Instance!;
        var combat = game.CombatManager!.GetCombatData();
        combat.MaxArena = arena;
        combat.CurrentArena = arena;
        combat.Trophies = 0;
        var characters = game.CharacterManager!;
        var config = characters.GetAllCharacterConfig();
        var level = LevelAt(arena);
        foreach (var row in config.CharacterConfigs ?? [])
        {
            var starting = config.StartingCharacters?.Contains(row.UniqueId) == true;
            if (!starting && row.UnlockArena >= arena)
            {
                continue;
            }
            var rowLevel = Math.Clamp(row.RarityType >= JOVRarityType.Epic ? level - 1 : level, 1, config.MaxLevel);
            if (characters.GetCharacterData(row.UniqueId) is { } owned)
            {
                owned.LevelData = rowLevel;
            }
            else
            {
                characters.GetJOVCharacterData().CharacterDatas[row.UniqueId] = new CharacterData { LevelData = rowLevel, AmountData = 0 };
            }
        }
        PlayerHabits.FillDeck(characters);
    }
}
