/*
 * Checks the shipped LockConfig against the lock types, the arenas in CombatConfig and the popup
 * pictures on disk. A first loop over the lock types finds features with no rule or several, a
 * second loop over the rows finds bad fields, and a last check looks at the Summon rule. Faults
 * are gathered as text in one list that is asserted at the end, so a single run shows them
 * together.
 */
using Jov.Game.Loading;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;

public class ShippedLockContentTests
{
    [Fact]
    public void Each_feature_has_one_reachable_rule_with_its_popup_picture_and_the_summon_rule_starts_the_menu_tutorial()
    {
        var problems = new List<string>();
        var rules = ShippedContent.Read<JOVLockConfig>("LockConfig", problems).LockConfigs ?? [];
        // Problems met while reading CombatConfig go into a list that is not asserted here.
        // Without leagues the count is 0, and the range check below then reports each rule.
        var arenas = ShippedContent.Read<JOVCombatConfig>("CombatConfig", new List<string>()).LeagueConfigs?.Length ?? 0;
        var pictures = Path.Combine(GameAssetLoader.AssetsDirectory, GameAssetLoader.ICONS_FOLDER, "Unlocks");

        foreach (var type in Enum.GetValues<JOVLockType>().Where(t => t != JOVLockType.None))
        {
            var count = rules.Count(r => r.LockType == type);
            if (count != 1)
            {
                problems.Add($"LockConfig.LockConfigs: feature {type} needs exactly one rule, has {count}");
            }
        }
        for (var i = 0; i < rules.Length; i++)
        {
            var rule = rules[i];
            var where = $"LockConfig.LockConfigs[{i}]";
            // An enum can hold a number that has no member. The loop above counts known types, so
            // a row like that would slip past it.
            if (!Enum.IsDefined(rule.LockType) || rule.LockType == JOVLockType.None)
            {
                problems.Add($"{where}.LockType: {(int)rule.LockType} is no lockable feature");
            }
            if (rule.UnlockProgress < 0)
            {
                problems.Add($"{where}.UnlockProgress: {rule.UnlockProgress} battles cannot be counted");
            }
            // Arenas count from 1: with 5 leagues, 1 to 5 pass and 0 or 6 is reported.
            if (rule.UnlockArena < 1 || rule.UnlockArena > arenas)
            {
                problems.Add($"{where}.UnlockArena: arena {rule.UnlockArena} is not in CombatConfig.LeagueConfigs (1 to {arenas})");
            }
            if (string.IsNullOrWhiteSpace(rule.PanelName) || !File.Exists(Path.Combine(pictures, rule.PanelName + ".png")))
            {
                problems.Add($"{where}.PanelName: '{rule.PanelName}' has no picture Icons/Unlocks/{rule.PanelName}.png");
            }
            // The name is shown to the player ("Heroes unlocked!"), so it must not read as a code name.
            if (rule.PanelName is { } name && System.Text.RegularExpressions.Regex.IsMatch(name, "[a-z][A-Z]"))
            {
                problems.Add($"{where}.PanelName: '{name}' reads as a code name, not a feature's name");
            }
            if (!Enum.IsDefined(rule.EventName))
            {
                problems.Add($"{where}.EventName: {(int)rule.EventName} is no bus event");
            }
            // Summon is the one rule that raises an event; a rule for another feature must carry
            // None.
            var wanted = rule.LockType == JOVLockType.Summon ? JOVEventName.OnSummonScreenUnlocked : JOVEventName.None;
            if (rule.EventName != wanted)
            {
                problems.Add($"{where}.EventName: {rule.EventName}, expected {wanted}");
            }
        }
        // A missing Summon rule gives null, which does not match the pattern; the count above has
        // already reported it.
        if (rules.FirstOrDefault(r => r.LockType == JOVLockType.Summon) is { ShowLock: false })
        {
            problems.Add("LockConfig.LockConfigs: the Summon rule must show its popup, whose close starts the main-menu tutorial");
        }

        ShippedContent.AssertNone(problems);
    }
}
