/*
 * Checks the shipped rival names and profile icons that the weekly board draws on. Both tests
 * gather all faults in a list before asserting, so a single run names every bad entry.
 */
using Jov.Game.Loading;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Social;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Social;

public class ShippedLeaderboardContentTests
{
    [Fact]
    public void The_rival_name_table_is_long_and_holds_distinct_names_only()
    {
        var problems = new List<string>();
        var names = ShippedContent.Read<JOVLeaderBoardConfig>("LeaderboardConfig", problems).RandomNames ?? [];

        if (names.Length < 40)
        {
            problems.Add($"LeaderboardConfig.RandomNames: {names.Length} names, at least 40 keep a board of 99 rivals varied");
        }
        for (var i = 0; i < names.Length; i++)
        {
            // IndexOf finds the first equal name, so a repeat is reported at its later position
            // and the first one passes. The comparison is case-sensitive. The blank test comes
            // first, so Trim is not reached for a missing name.
            if (string.IsNullOrWhiteSpace(names[i]) || names[i].Trim() != names[i] || Array.IndexOf(names, names[i]) != i)
            {
                problems.Add($"LeaderboardConfig.RandomNames[{i}]: '{names[i]}' is blank, padded or repeated");
            }
            // A table name with this prefix could not be told from the numbered names the
            // generator makes.
            if (names[i].StartsWith(JOVRivalNameGenerator.DEFAULT_NAME, StringComparison.Ordinal))
            {
                problems.Add($"LeaderboardConfig.RandomNames[{i}]: '{names[i]}' looks like a numbered default name");
            }
        }

        ShippedContent.AssertNone(problems);
    }

    [Fact]
    public void The_profile_icons_cover_ids_one_to_twelve_without_gaps()
    {
        // Reads the icon files from the game's asset directory, so the test sees the real file
        // names.
        var folder = Path.Combine(GameAssetLoader.AssetsDirectory, GameAssetLoader.ICONS_FOLDER, "Leaderboard");
        var problems = new List<string>();
        var ids = new List<int>();

        foreach (var file in Directory.GetFiles(folder, "*.png"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            // The id comes from the file name alone, so a misnamed file is reported here and its
            // id then shows up as missing below as well.
            if (JOVLeaderBoardIcons.TryGetIconId(name, out var id))
            {
                ids.Add(id);
            }
            else
            {
                problems.Add($"Icons/Leaderboard/{name}: the name gives no icon id");
            }
        }
        // Only ids 1 to 12 are required; a higher id is accepted, so adding icons does not fail
        // the test.
        foreach (var id in Enumerable.Range(1, 12).Except(ids))
        {
            problems.Add($"Icons/Leaderboard: icon id {id} has no icon");
        }
        // Two files with the same id make the distinct count smaller than the full count.
        if (ids.Count != ids.Distinct().Count())
        {
            problems.Add("Icons/Leaderboard: an icon id is given twice");
        }

        ShippedContent.AssertNone(problems);
    }
}
