using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;

public class ShippedTutorialContentTests
{
    [Fact]
    public void The_groups_cover_every_main_menu_step_up_to_the_finish_step_once_each_in_order()
    {
        var problems = new List<string>();
        var config = ShippedContent.Read<JOVTutorialConfig>("TutorialConfig", problems);
        var groups = config.MainMenuTutorialSteps ?? [];

        if (config.FinishStep < 0)
        {
            problems.Add($"TutorialConfig.FinishStep: {config.FinishStep} must be 0 or more");
        }
        // Each group holds the steps that pick up where the previous group ended. A resumed tutorial
        // restarts its group at the group's first entry, which is usually its lowest step; it may be
        // a later one when the steps before it only make sense straight after the previous group
        // (the summon's results are gone after a restart), never an earlier one.
        var next = 0;
        for (var g = 0; g < groups.Count; g++)
        {
            var steps = groups[g]?.MainMenuTutorialGroup ?? [];
            var where = $"TutorialConfig.MainMenuTutorialSteps[{g}].MainMenuTutorialGroup";
            if (steps.Count == 0)
            {
                problems.Add($"{where}: empty");
                continue;
            }
            var expected = Enumerable.Range(next, steps.Count).ToList();
            var rest = steps.Skip(1).ToList();
            var inOrder = rest.SequenceEqual(rest.Order()) && (rest.Count == 0 || steps[0] == rest[^1] + 1 || steps[0] < rest[0]);
            if (!steps.Order().SequenceEqual(expected) || !inOrder)
            {
                problems.Add($"{where}: [{string.Join(", ", steps)}], the steps [{string.Join(", ", expected)}] expected, led by the one a restart resumes at");
            }
            next = steps.Max() + 1;
        }
        if (next != config.FinishStep + 1)
        {
            problems.Add($"TutorialConfig: the groups end at step {next - 1} but FinishStep is {config.FinishStep}");
        }

        ShippedContent.AssertNone(problems);
    }

    [Fact]
    public void The_index_record_names_the_shipped_tutorial_file()
    {
        var index = ShippedContent.Read<JOVCurrentConfigs>(JOVConfigManager.CURRENT_CONFIGS_KEY, new List<string>());

        Assert.Equal("TutorialConfig", Assert.Single(index.CurrentConfigs!, row => row.ConfigType == JOVConfigType.TutorialConfig).CurrentConfig);
    }
}
