/*
 * Checks the shipped combat, opponent and character tuning against the rules the game relies on,
 * including references from one config to another. Most tests read a config through
 * ShippedContent, add a message to a list for each broken rule, and hand the list to AssertNone at
 * the end, so one run names all the bad rows instead of stopping at the first. CheckReward applies
 * the same reward rule to wins and losses. The index test asserts directly, since each of its
 * cases concerns a single record.
 */
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Combat;

public class ShippedCombatContentTests
{
    [Fact]
    public void The_league_table_has_at_least_eight_numbered_named_arenas_with_rising_goals_and_real_rewards()
    {
        var problems = new List<string>();
        var config = ShippedContent.Read<JOVCombatConfig>("CombatConfig", problems);
        // A missing table becomes an empty one, so it is reported by the length check below
        // instead of throwing.
        var leagues = config.LeagueConfigs ?? [];

        if (leagues.Length < 8)
        {
            problems.Add($"CombatConfig.LeagueConfigs: {leagues.Length} arenas, at least 8 expected");
        }
        // A fast time scale of exactly 1 is refused too, as it would not speed anything up.
        if (config.ChoosingTimer <= 0 || config.PauseFastTimeScale <= 1 || config.PauseLoseThreshold <= 0)
        {
            problems.Add("CombatConfig: ChoosingTimer and PauseLoseThreshold must be positive, PauseFastTimeScale above 1");
        }
        for (var i = 0; i < leagues.Length; i++)
        {
            var league = leagues[i];
            var where = $"CombatConfig.LeagueConfigs[{i}]";
            // The row's position decides the number: the row at index 2 must be arena 3, so rows
            // cannot be reordered without renumbering.
            if (league.ArenaNumber != i + 1)
            {
                problems.Add($"{where}.ArenaNumber: {league.ArenaNumber}, expected {i + 1} (arenas are numbered from 1 without gaps)");
            }
            // The count includes the row itself, so a unique name counts 1. Two arenas sharing a
            // name count 2 each and are both reported.
            if (string.IsNullOrWhiteSpace(league.ArenaName) || leagues.Count(l => l.ArenaName == league.ArenaName) > 1)
            {
                problems.Add($"{where}.ArenaName: '{league.ArenaName}' must be a name of its own");
            }
            // The i > 0 test keeps the first row from reading index -1. Goals must rise strictly:
            // 100 followed by 100 is reported.
            if (league.TrophiesGoal <= 0 || (i > 0 && league.TrophiesGoal <= leagues[i - 1].TrophiesGoal))
            {
                problems.Add($"{where}.TrophiesGoal: {league.TrophiesGoal} must be positive and above the previous arena's");
            }
            // Keeping the win below the goal means that a single win from zero trophies cannot
            // reach it.
            if (league.WinTrophies <= 0 || league.WinTrophies >= league.TrophiesGoal)
            {
                problems.Add($"{where}.WinTrophies: {league.WinTrophies} must be positive and below the goal");
            }
            // Both ends are allowed: a loss may cost nothing, or as much as a win brings.
            if (league.LoseTrophies < 0 || league.LoseTrophies > league.WinTrophies)
            {
                problems.Add($"{where}.LoseTrophies: {league.LoseTrophies} must lie between 0 and WinTrophies");
            }
            if (league.LeaderboardProgress <= 0)
            {
                problems.Add($"{where}.LeaderboardProgress: {league.LeaderboardProgress} must be positive");
            }
            CheckReward(league.WinReward, $"{where}.WinReward", problems);
            CheckReward(league.LoseReward, $"{where}.LoseReward", problems);
        }

        ShippedContent.AssertNone(problems);
    }

    [Fact]
    public void A_win_pays_more_than_a_loss_of_the_same_arena_in_the_same_currency()
    {
        // Level-ups are bought with the loss currency; a win paid in another one would make losing the better deal.
        var problems = new List<string>();
        // With no table the loop has no rows and nothing is reported here; the row count is
        // checked by the league table test.
        var leagues = ShippedContent.Read<JOVCombatConfig>("CombatConfig", problems).LeagueConfigs ?? [];

        for (var i = 0; i < leagues.Length; i++)
        {
            var (win, lose) = (leagues[i].WinReward, leagues[i].LoseReward);
            // The null tests come first so that the comparisons have two rewards to work on. Equal
            // amounts are reported as well: 50 against 50 fails, 51 against 50 passes.
            if (win is null || lose is null || win.ScoreType != lose.ScoreType || win.ScoreAmount <= lose.ScoreAmount)
            {
                problems.Add($"CombatConfig.LeagueConfigs[{i}].WinReward: {win?.ScoreAmount} {win?.ScoreType} against a loss's {lose?.ScoreAmount} {lose?.ScoreType}");
            }
        }
        ShippedContent.AssertNone(problems);
    }

    [Fact]
    public void Every_character_unlocks_in_an_arena_of_the_league_table()
    {
        var problems = new List<string>();
        var arenas = ShippedContent.Read<JOVCombatConfig>("CombatConfig", problems).LeagueConfigs!.Select(l => l.ArenaNumber).ToHashSet();
        // This config is read only for cross-checking, so it gets a list of its own, and messages
        // put there do not count in this test.
        var characters = ShippedContent.Read<JOVCharacterConfig>("CharacterConfig", new List<string>()).CharacterConfigs ?? [];

        // The index is carried along so that the message can point at the row.
        foreach (var (character, i) in characters.Select((c, i) => (c, i)))
        {
            if (!arenas.Contains(character.UnlockArena))
            {
                problems.Add($"CharacterConfig.CharacterConfigs[{i}].UnlockArena: arena {character.UnlockArena} of character {character.UniqueId} has no LeagueConfigs row");
            }
        }

        ShippedContent.AssertNone(problems);
    }

    [Fact]
    public void The_opponent_has_one_row_per_difficulty_knob_with_its_start_inside_its_bounds()
    {
        var problems = new List<string>();
        var config = ShippedContent.Read<JOVOpponentConfig>("OpponentConfig", problems);
        var rows = config.DifficultyParameters ?? [];

        // Walking the enum instead of the rows means that a newly added knob without a row is
        // noticed. A knob listed twice fails as well.
        foreach (var type in Enum.GetValues<JOVDifficultyParameterType>())
        {
            if (rows.Count(r => r.DifficultyParameterType == type) != 1)
            {
                problems.Add($"OpponentConfig.DifficultyParameters: {type} needs exactly one row");
            }
        }
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            var where = $"OpponentConfig.DifficultyParameters[{i}]";
            // X is the lower bound and Y the upper. The casts cut off fractions, so 2.9 counts as
            // 2.
            var (low, high) = ((int)row.MinMaxLevel.X, (int)row.MinMaxLevel.Y);
            // Both bounds are allowed as a start: with 1..10, levels 1 and 10 pass and 11 is
            // reported.
            if (low > high || row.StartLevel < low || row.StartLevel > high)
            {
                problems.Add($"{where}.StartLevel: {row.StartLevel} must lie within MinMaxLevel {low}..{high}");
            }
            if (row.IncreaseLevelEveryRowWins < -1 || row.DecreaseLevelEveryRowLoses < -1)
            {
                problems.Add($"{where}: steps are a count of matches, or -1 or 0 for never");
            }
        }
        ShippedContent.AssertNone(problems);
    }

    [Fact]
    public void Every_strong_choice_names_a_card_kind_that_the_card_catalogue_offers()
    {
        var problems = new List<string>();
        var chooses = ShippedContent.Read<JOVOpponentConfig>("OpponentConfig", problems).StrongChooses ?? [];
        var cards = ShippedContent.Read<JOVCardConfig>("CardConfig", new List<string>()).CardConfigs ?? [];

        // An empty table would skip the loop and pass without checking anything, so it fails here.
        Assert.NotEmpty(chooses);
        for (var i = 0; i < chooses.Length; i++)
        {
            var choose = chooses[i];
            var where = $"OpponentConfig.StrongChooses[{i}]";
            // An undefined kind is printed as its number because it has no name. The catalogue is
            // searched only for real kinds, so one bad value is not reported twice.
            if (!Enum.IsDefined(choose.CardType) || choose.CardType == JOVCardType.None)
            {
                problems.Add($"{where}.CardType: {(int)choose.CardType} is no card kind");
            }
            else if (!cards.Any(c => c.CardType == choose.CardType))
            {
                problems.Add($"{where}.CardType: no card of kind {choose.CardType} in CardConfig");
            }
            if (choose.minRound < 1)
            {
                problems.Add($"{where}.minRound: {choose.minRound}, rounds start at 1");
            }
        }
        ShippedContent.AssertNone(problems);
    }

    [Theory]
    [InlineData(JOVConfigType.CombatConfig, "CombatConfig")]
    [InlineData(JOVConfigType.OpponentConfig, "OpponentConfig")]
    [InlineData(JOVConfigType.ScoreConfig, "ScoreConfig")]
    [InlineData(JOVConfigType.LeaderboardConfig, "LeaderboardConfig")]
    public void The_index_record_names_the_shipped_file_of_each_kind(JOVConfigType kind, string key)
    {
        var index = ShippedContent.Read<JOVCurrentConfigs>(JOVConfigManager.CURRENT_CONFIGS_KEY, new List<string>());

        // Single fails when the index has no row of that kind and also when it has two, so the
        // lookup stays unambiguous.
        Assert.Equal(key, Assert.Single(index.CurrentConfigs!, row => row.ConfigType == kind).CurrentConfig);
        // The index could name the expected key while no such file is shipped, so existence is
        // checked separately.
        Assert.True(ShippedContent.Exists(key), $"{key}.json is not shipped");
    }

    /// <summary>
    /// Appends at most one message per reward and never throws on a missing one, as null is tested
    /// first. IsDefined catches numbers outside the enum, which a comparison with None alone would
    /// let through.
    /// </summary>
    private static void CheckReward(JOVScoreHelper? reward, string where, List<string> problems)
    {
        if (reward is null || !Enum.IsDefined(reward.ScoreType) || reward.ScoreType == JOVScoreType.None || reward.ScoreAmount <= 0)
        {
            problems.Add($"{where}: a positive amount of a real currency expected");
        }
    }
}
