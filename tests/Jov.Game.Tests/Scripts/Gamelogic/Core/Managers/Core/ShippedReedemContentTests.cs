/*
 * Checks that the shipped redeem codes can be typed, told apart and pay something. One loop takes
 * each code through its key, its uniqueness and its rewards, adding faults to a shared list that
 * is asserted at the end. An empty table is itself a fault, since the loop would otherwise pass
 * without checking anything.
 */
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;

public class ShippedReedemContentTests
{
    [Fact]
    public void Every_code_is_typeable_distinct_and_pays_real_currency()
    {
        var problems = new List<string>();
        var codes = ShippedContent.Read<JOVReedemConfig>("ReedemConfig", problems).ReedemConfigs ?? [];

        if (codes.Length == 0)
        {
            problems.Add("ReedemConfig.ReedemConfigs: no codes");
        }
        for (var i = 0; i < codes.Length; i++)
        {
            var code = codes[i];
            var where = $"ReedemConfig.ReedemConfigs[{i}]";
            // Codes are compared exactly, so a blank inside or around one cannot be typed reliably.
            if (string.IsNullOrEmpty(code.ReedemKey) || code.ReedemKey.Any(char.IsWhiteSpace))
            {
                problems.Add($"{where}.ReedemKey: '{code.ReedemKey}' must be a code without blanks");
            }
            // The count includes the row itself, so more than 1 means a clash. Both rows of a
            // clashing pair are reported, each under its own index.
            if (codes.Count(c => string.Equals(c.ReedemKey, code.ReedemKey, StringComparison.OrdinalIgnoreCase)) > 1)
            {
                problems.Add($"{where}.ReedemKey: '{code.ReedemKey}' is given twice (letter case aside)");
            }
            var rewards = code.ScoreRewards ?? [];
            if (rewards.Length == 0)
            {
                problems.Add($"{where}.ScoreRewards: the code pays nothing");
            }
            for (var k = 0; k < rewards.Length; k++)
            {
                // The pattern also catches a null entry, and an amount of 0 or less fails even
                // when the currency is valid.
                if (rewards[k] is not { } reward || !Enum.IsDefined(reward.ScoreType) || reward.ScoreType == JOVScoreType.None || reward.ScoreAmount <= 0)
                {
                    problems.Add($"{where}.ScoreRewards[{k}]: needs a currency and a positive amount");
                }
            }
        }

        ShippedContent.AssertNone(problems);
    }
}
