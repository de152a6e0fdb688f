using System.Globalization;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;

public class ShippedCharacterContentTests
{
    // The detail panel prints a listed stat and its next-level gain as whole numbers; a stat whose
    // value or gain rounds to nothing ("Deflection 0 +0") reads as a fault to the player.
    [Fact]
    public void Every_stat_listed_for_the_detail_reads_right_as_a_whole_number_at_every_level()
    {
        var problems = new List<string>();
        var config = ShippedContent.Read<JOVCharacterConfig>("CharacterConfig", problems);
        foreach (var character in config.CharacterConfigs ?? [])
        {
            foreach (var stat in character.CollectionDetailShowStats ?? [])
            {
                for (var level = 1; level <= config.MaxLevel; level++)
                {
                    var now = character.GetFinalStat(stat, level, 0);
                    var gain = character.GetFinalStat(stat, level + 1, 0) - now;
                    var nowText = now.ToString("N0", CultureInfo.InvariantCulture);
                    var gainText = gain.ToString("N0", CultureInfo.InvariantCulture);
                    if (nowText == "0" || (gain > 0 && gainText == "0"))
                    {
                        problems.Add($"CharacterConfig {character.CharacterName}.CollectionDetailShowStats: {stat} reads \"{nowText}{(gain > 0 ? " +" + gainText : "")}\" at level {level}");
                        break;
                    }
                }
            }
        }
        ShippedContent.AssertNone(problems);
    }
}
