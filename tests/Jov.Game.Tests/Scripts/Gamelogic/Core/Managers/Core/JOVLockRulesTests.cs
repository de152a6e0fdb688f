/*
 * Checks the unlock rules as plain functions of the rule rows, the battles started, the highest
 * arena and the popups already shown, without a game. Rules and Types turn short strings into rows
 * and lock types, so each case fits on one line of test data.
 */
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;

public class JOVLockRulesTests
{
    /// <summary>Rules as "Type:battles/arena" with "!" at the end when no popup is asked for, comma separated.</summary>
    private static LockConfig[] Rules(string rules) =>
        rules.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(rule =>
        {
            // The mark is read first and then trimmed, since int.Parse would fail on "1!".
            // "Quests:0/1!" becomes Quests with 0 battles, arena 1 and ShowLock false.
            var quiet = rule.EndsWith('!');
            var parts = rule.TrimEnd('!').Split(':', '/');
            return new LockConfig
            {
                LockType = Enum.Parse<JOVLockType>(parts[0]),
                UnlockProgress = int.Parse(parts[1]),
                UnlockArena = int.Parse(parts[2]),
                ShowLock = !quiet,
                PanelName = parts[0],
            };
        }).ToArray();

    /// <summary>
    /// Dropping empty entries turns "" into an empty array; otherwise Enum.Parse would get an empty
    /// name and throw.
    /// </summary>
    private static JOVLockType[] Types(string types) =>
        types.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<JOVLockType>).ToArray();

    [Theory]
    // battles started, highest arena, rule's battles, rule's arena -> open
    [InlineData(0, 1, 0, 1, true)]
    [InlineData(2, 1, 3, 1, false)]
    [InlineData(3, 1, 3, 1, true)]
    [InlineData(3, 1, 3, 2, false)]
    [InlineData(3, 2, 3, 2, true)]
    [InlineData(9, 5, 3, 2, true)]
    [InlineData(9, 1, 0, 2, false)]
    public void A_feature_opens_once_both_the_battles_started_and_the_highest_arena_reach_its_rule(int battles, int arena, int needBattles, int needArena, bool open)
    {
        // Both limits are inclusive and both must hold: 3 battles meet a rule of 3, but 9 battles
        // in arena 1 do not make up for a rule that needs arena 2.
        var rule = new LockConfig { LockType = JOVLockType.Store, UnlockProgress = needBattles, UnlockArena = needArena };

        Assert.Equal(open, JOVLockRules.GetIsUnLock(rule, battles, arena));
    }

    [Fact]
    public void A_feature_without_a_rule_is_open()
    {
        // Even with 0 battles and arena 0 a missing rule means open. The lookup gives null both
        // for a feature without a row and for a null table.
        Assert.True(JOVLockRules.GetIsUnLock(null, 0, 0));
        Assert.Null(JOVLockRules.GetLockConfig(Rules("Quests:1/1"), JOVLockType.Store));
        Assert.Null(JOVLockRules.GetLockConfig(null, JOVLockType.Store));
    }

    [Theory]
    // rules, already shown, battles, arena -> popup queue
    [InlineData("Collection:2/1,Summon:2/1", "", 2, 1, "Collection,Summon")]
    [InlineData("Summon:2/1,Collection:2/1", "", 2, 1, "Collection,Summon")]
    [InlineData("Collection:2/1,Summon:2/1", "Collection", 2, 1, "Summon")]
    [InlineData("Collection:2/1,Summon:2/1", "Summon,Collection", 9, 9, "")]
    [InlineData("Collection:2/1,Summon:2/1", "", 1, 1, "")]
    [InlineData("Quests:0/1!,Store:0/1", "", 0, 1, "Store")]
    [InlineData("LoginReward:3/2,Leaderboard:3/1,Quests:1/1", "", 3, 1, "Quests,Leaderboard")]
    [InlineData("LoginReward:3/2,Leaderboard:3/1,Quests:1/1", "", 3, 2, "Quests,Leaderboard,LoginReward")]
    [InlineData("", "", 5, 5, "")]
    public void The_popup_queue_holds_open_unannounced_features_that_ask_for_a_popup_in_enum_order(string rules, string shown, int battles, int arena, string queue)
    {
        // The expected order comes from the enum and not from the rows: LoginReward is listed
        // first but queued last. At arena 1 it is left out, because its rule needs arena 2, while
        // the other two stay due.
        var due = JOVLockRules.GetUnlockQueue(Rules(rules), Types(shown), battles, arena);

        Assert.Equal(Types(queue), due.Select(c => c.LockType));
    }

    [Fact]
    public void The_first_rule_of_a_feature_counts()
    {
        var rules = Rules("Summon:5/1,Summon:0/1");

        Assert.Equal(5, JOVLockRules.GetLockConfig(rules, JOVLockType.Summon)!.UnlockProgress);
        // The second Summon row would be open at 1 battle, so an empty queue shows that the queue
        // also goes by the first row, which needs 5.
        Assert.Empty(JOVLockRules.GetUnlockQueue(rules, [], 1, 1));
    }
}
