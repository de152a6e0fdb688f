/*
 * Checks how runs of wins or losses raise and lower the opponent's difficulty levels.
 * GetStartLevels turns the tuning rows into a level per parameter, RecordMatch adds one result and
 * moves each level by the streak now at the end of the history, and GetLevel reads it back. The
 * rules are static and keep their state in the JOVOpponentData passed in, so the tests need no
 * game host.
 */
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Combat;

public class JOVDifficultyRulesTests
{
    /// <summary>
    /// The bounds are floats because they travel in a JOVVector2, although levels are whole
    /// numbers.
    /// </summary>
    private static JOVDifficultyParameter Knob(JOVDifficultyParameterType type, int start, int everyWins, int everyLosses, float min, float max) =>
        new()
        {
            DifficultyParameterType = type,
            StartLevel = start,
            IncreaseLevelEveryRowWins = everyWins,
            DecreaseLevelEveryRowLoses = everyLosses,
            MinMaxLevel = new JOVVector2(min, max),
        };

    [Theory]
    [InlineData("", true, 0)]
    [InlineData("W", true, 1)]
    [InlineData("W", false, 0)]
    [InlineData("WWL", false, 1)]
    [InlineData("WWL", true, 0)]
    [InlineData("LWWW", true, 3)]
    [InlineData("LLLL", false, 4)]
    public void GetSuffixStreak_counts_the_equal_results_at_the_end(string results, bool target, int expected)
    {
        // The history is written as letters, oldest first; W becomes true and any other letter
        // false. In WWL the streak of losses is 1 and that of wins 0, as counting stops at the
        // first different result from the end.
        Assert.Equal(expected, JOVDifficultyRules.GetSuffixStreak(results.Select(c => c == 'W').ToList(), target));
    }

    [Theory]
    // Up every 2nd win, down every loss, levels 0..3 from 1: each character is one match, each digit the level after it.
    [InlineData(2, 1, "WWWWWW", "122333")]
    [InlineData(2, 1, "WLWWLL", "100100")]
    [InlineData(2, 1, "WWLWW", "12112")]
    // Up every 3rd win, down every 2nd loss.
    [InlineData(3, 2, "WWWLLLL", "1122110")]
    // Steps of 0 and -1 never move the level in that direction.
    [InlineData(0, 1, "WWWWL", "11110")]
    [InlineData(-1, -1, "WWLLLL", "111111")]
    [InlineData(1, 0, "WWLLLL", "233333")]
    public void Streaks_move_the_level_within_its_bounds(int everyWins, int everyLosses, string matches, string levels)
    {
        var knob = Knob(JOVDifficultyParameterType.PickCardLevel, 1, everyWins, everyLosses, 0, 3);
        var data = new JOVOpponentData { DifficultyDatas = JOVDifficultyRules.GetStartLevels(new[] { knob }) };

        var seen = "";
        foreach (var match in matches)
        {
            // A step falls on each multiple of the streak length. For WWLWW with 2 and 1 the level
            // goes 1, 2, then down to 1 on the loss, stays 1 because the win streak restarts, and
            // reaches 2 again. In WWWWWW the sixth win would give 4 and is held at 3.
            JOVDifficultyRules.RecordMatch(data, new[] { knob }, match == 'W');
            seen += JOVDifficultyRules.GetLevel(data, JOVDifficultyParameterType.PickCardLevel);
        }

        Assert.Equal(levels, seen);
    }

    [Fact]
    public void Each_knob_follows_its_own_row()
    {
        var knobs = new[]
        {
            Knob(JOVDifficultyParameterType.DeckIntelligenceLevel, 0, 1, 1, 0, 2),
            Knob(JOVDifficultyParameterType.CharacterLevel, 1, 2, 2, 1, 10),
            Knob(JOVDifficultyParameterType.PickCardLevel, 1, 3, -1, 0, 2),
        };
        var data = new JOVOpponentData { DifficultyDatas = JOVDifficultyRules.GetStartLevels(knobs) };

        // After three wins the first row has gone 0, 1, 2 and been held at its maximum, the second
        // has stepped once at the second win, and the third once at the third win. Each ends at 2
        // by its own route.
        for (var i = 0; i < 3; i++)
        {
            JOVDifficultyRules.RecordMatch(data, knobs, isWin: true);
        }

        Assert.Equal(2, JOVDifficultyRules.GetLevel(data, JOVDifficultyParameterType.DeckIntelligenceLevel));
        Assert.Equal(2, JOVDifficultyRules.GetLevel(data, JOVDifficultyParameterType.CharacterLevel));
        Assert.Equal(2, JOVDifficultyRules.GetLevel(data, JOVDifficultyParameterType.PickCardLevel));
    }

    [Theory]
    [InlineData(-5, true, 0)]
    [InlineData(9, false, 3)]
    [InlineData(9, true, 3)]
    public void A_stored_level_outside_the_bounds_comes_back_within_them_at_its_next_step(int stored, bool isWin, int expected)
    {
        // The fractional bounds are cut to whole levels, 0.9 to 0 and 3.7 to 3. Stored -5 becomes
        // -4 after a win and is lifted to 0, while stored 9 becomes 8 or 10 and is brought down to
        // 3.
        var knob = Knob(JOVDifficultyParameterType.CharacterLevel, 1, 1, 1, 0.9f, 3.7f);
        var data = new JOVOpponentData();
        data.DifficultyDatas[JOVDifficultyParameterType.CharacterLevel] = stored;

        JOVDifficultyRules.RecordMatch(data, new[] { knob }, isWin);

        Assert.Equal(expected, JOVDifficultyRules.GetLevel(data, JOVDifficultyParameterType.CharacterLevel));
    }

    [Fact]
    public void A_knob_added_to_the_tuning_later_starts_from_zero()
    {
        var knob = Knob(JOVDifficultyParameterType.CharacterLevel, 4, 1, 1, 0, 10);
        // No level is seeded here, unlike in the tests that call GetStartLevels. The missing entry
        // counts as 0, so one win gives 1 and the StartLevel of 4 plays no part.
        var data = new JOVOpponentData();

        Assert.Equal(0, JOVDifficultyRules.GetLevel(data, JOVDifficultyParameterType.CharacterLevel));
        JOVDifficultyRules.RecordMatch(data, new[] { knob }, isWin: true);

        Assert.Equal(1, JOVDifficultyRules.GetLevel(data, JOVDifficultyParameterType.CharacterLevel));
    }

    [Fact]
    public void The_match_history_keeps_only_the_current_streak()
    {
        var knob = Knob(JOVDifficultyParameterType.PickCardLevel, 1, 2, 1, 0, 3);
        var data = new JOVOpponentData { Matches = Enumerable.Repeat(true, 500).Append(false).ToList() };

        // Multiples of 3 are losses. The last loss is at 996, followed by wins at 997 and 998, so
        // two wins remain of roughly 1500 results and the saved list stays short.
        for (var i = 0; i < 999; i++)
        {
            JOVDifficultyRules.RecordMatch(data, new[] { knob }, isWin: i % 3 != 0);
        }
        Assert.Equal(new[] { true, true }, data.Matches);

        // A result of the other kind ends the streak, and the history shrinks to that one entry.
        JOVDifficultyRules.RecordMatch(data, new[] { knob }, isWin: false);
        Assert.Equal(new[] { false }, data.Matches);
    }
}
