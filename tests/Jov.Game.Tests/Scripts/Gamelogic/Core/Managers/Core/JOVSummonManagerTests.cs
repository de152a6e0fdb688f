/*
 * Tests summoning from both sides: the summon manager owns the weights, prices and summon count,
 * and the character manager runs a whole summon on top of it. Every test builds a GameTestHost and
 * then calls GameState.Load, after which the static shortcuts below reach the live managers.
 * TrySummonRandomCharacters is the main path: it refuses bad requests, takes the price unless the
 * summon is free, rolls rarities, draws characters, raises events and commits. Tests that need
 * special odds write their own SummonConfig before the host is created.
 */
using Jov.Engine;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;
using Jov.Game.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;

public sealed class JOVSummonManagerTests
{
    /// <summary>
    /// Looked up on every use, so it follows the current game. It works only once a host exists and
    /// its managers are loaded.
    /// </summary>
    private static JOVCharacterManager Characters => JOVGamelogic.Instance!.CharacterManager!;

    private static JOVSummonManager Summons => JOVGamelogic.Instance!.SummonManager!;

    private static JOVScoreManager Scores => JOVGamelogic.Instance!.ScoreManager!;

    /// <summary>
    /// Reads the shipped file directly, bypassing the manager, so the test has the configured
    /// weights from before unavailable rarities are zeroed.
    /// </summary>
    private static JOVSummonConfig ShippedSummon() =>
        Jov.Game.Scripts.Core.Utils.JOVJson.Deserialize<JOVSummonConfig>(File.ReadAllText(Path.Combine(GameStartup.ContentDirectory, "SummonConfig.json")))!;

    /// <summary>
    /// Builds a SummonConfig in which a single summon costs 1 scroll and a ten summon 9. Only the
    /// weights vary, and rows keep the order given.
    /// </summary>
    private static string Weights(params (JOVRarityType Rarity, int Weight)[] rows) =>
        new JObject
        {
            ["SummonSingalCost"] = new JObject { ["ScoreType"] = (int)JOVScoreType.SummonScroll, ["ScoreAmount"] = 1 },
            ["SummonTenCost"] = new JObject { ["ScoreType"] = (int)JOVScoreType.SummonScroll, ["ScoreAmount"] = 9 },
            ["RarityProbabilities"] = new JArray(rows.Select(r => new JObject { ["RarityType"] = (int)r.Rarity, ["Probability"] = r.Weight })),
        }.ToString();

    [Fact]
    public void The_shown_weights_zero_the_rarities_nobody_can_summon_yet_and_the_rolls_walk_them_from_1_to_the_total()
    {
        using var game = new GameTestHost();
        GameState.Load(game);

        // Arena 1 offers commons and rares only.
        var weights = Summons.GetRarityProbabilities();
        var configured = ShippedSummon().RarityProbabilities!;
        Assert.Equal(configured.Select(r => r.RarityType), weights.Select(w => w.RarityType));
        var total = 0;
        foreach (var (shown, row) in weights.Zip(configured))
        {
            // A rarity keeps its weight only if at least one character of it can be summoned now.
            // Otherwise a roll could pick a rarity with nobody to draw.
            var available = Characters.GetPossibleCharactersToSummon().Any(c => c.RarityType == row.RarityType);
            Assert.Equal(available ? row.Probability : 0, shown.Probability);
            total += shown.Probability;
        }

        const int Seed = 7321;
        // Seeding must come directly before the rolls. Any other random draw in between would
        // shift the sequence against the twin generator below.
        Runtime.Random.InitState(Seed);
        var rolls = Summons.GetRandomRarityTypes(400);

        // A second generator with the same seed predicts every roll, which ties the code to
        // exactly one draw per result. The upper bound of Next is exclusive, so total + 1 gives
        // rolls from 1 to total.
        var expected = new Random(Seed);
        Assert.All(rolls, roll => Assert.Equal(JOVRarityRoll.GetRarity(weights, expected.Next(1, total + 1)), roll.RarityType));
        Assert.All(rolls, roll => Assert.Equal(1, roll.Amount));
        // Both rarities open in arena 1 must turn up, or the comparison above could pass with one
        // rarity throughout.
        Assert.Equal(2, rolls.Select(r => r.RarityType).Distinct().Count());
    }

    [Fact]
    public void A_zero_weight_between_two_rarities_is_never_rolled_and_both_ends_are()
    {
        // The weights total 2, so a roll is 1 or 2. Rare adds nothing to the running sum, so
        // neither number may land on it.
        using var content = new ContentFolder().Write("SummonConfig", Weights((JOVRarityType.Common, 1), (JOVRarityType.Rare, 0), (JOVRarityType.Legendary, 1)));
        using var game = new GameTestHost(contentDirectory: content.Path);
        GameState.Load(game);
        // A high arena makes all three rarities available, so the zero for Rare comes from the
        // tuning and not from the arena filter.
        JOVGamelogic.Instance!.CombatManager!.GetCombatData().MaxArena = 99;
        Runtime.Random.InitState(99);

        var rolled = Summons.GetRandomRarityTypes(300).Select(r => r.RarityType).ToHashSet();

        Assert.Equal([JOVRarityType.Common, JOVRarityType.Legendary], rolled.Order());
    }

    [Theory]
    // amount -> price paid (single for 1, ten for any other amount), results
    [InlineData(1, 1)]
    [InlineData(10, 9)]
    [InlineData(7, 9)]
    public void A_summon_pays_its_price_adds_one_copy_per_result_counts_reports_and_commits(int amount, int price)
    {
        using var game = new GameTestHost();
        GameState.Load(game);
        // Two scrolls more than the price, so the balance left must be exactly 2 whichever price
        // applies.
        Scores.ChangeScoreByAmount(JOVScoreType.SummonScroll, price + 2);
        // Copies are summed over all characters because the draw is random: which character gains
        // is unknown, but the total must rise by the amount.
        var copiesBefore = Characters.GetJOVCharacterData().CharacterDatas.Sum(c => c.Value.AmountData);
        var raised = GameState.Record(JOVEventName.OnSetCharacterAmount, JOVEventName.OnAddTaskProgress, JOVEventName.OnUpdateCharacterData);
        // Drops the updates that loading caused, so the check for a single commit sees only the
        // summon's own.
        game.Backend.Database.Updates.Clear();

        var results = Characters.TrySummonRandomCharacters(amount, isFree: false);

        Assert.NotNull(results);
        Assert.Equal(amount, results.Count);
        Assert.All(results, r => Assert.Equal(1, r.Amount));
        Assert.Equal(2, Scores.GetScore(JOVScoreType.SummonScroll));
        Assert.Equal(amount, Summons.GetSummonAmount());
        Assert.Equal(copiesBefore + amount, Characters.GetJOVCharacterData().CharacterDatas.Sum(c => c.Value.AmountData));
        Assert.All(results, r => Assert.True(Characters.GetCharacterConfig(r.UniqueId)!.UnlockArena <= 1));
        // One amount event per result comes first, then a single task report, then a single
        // character update. Listeners to the last event therefore see all copies already added.
        Assert.Equal(Enumerable.Repeat(JOVEventName.OnSetCharacterAmount, amount).Append(JOVEventName.OnAddTaskProgress).Append(JOVEventName.OnUpdateCharacterData), raised.Select(e => e.Name));
        // The amount events fill indexes 0 to amount - 1, so the task report sits at index amount,
        // for example 7 for a summon of 7.
        Assert.Equal((JOVTaskType.SummonUnit, amount), raised[amount].Payload);
        Assert.Null(raised[^1].Payload);
        // The paid price, the copies and the count leave in one commit at once.
        var sent = Assert.Single(game.Backend.Database.Updates, u => u.Keys.Any(k => k.StartsWith("users_data/"))).Keys.Select(k => k[(k.LastIndexOf('/') + 1)..]).ToList();
        // Each name in sent is the last segment of an update path, so users_data/id/JOVSummonData
        // counts as JOVSummonData.
        Assert.Contains(nameof(JOVCharacterData), sent);
        Assert.Contains(nameof(JOVSummonData), sent);
        Assert.Contains(nameof(JOVScoreData), sent);
    }

    [Fact]
    public void A_summon_the_player_cannot_pay_takes_nothing_and_a_free_one_needs_no_currency()
    {
        using var game = new GameTestHost();
        GameState.Load(game);
        // Eight scrolls are one short of the ten price of 9, the closest balance that must still
        // be refused.
        Scores.ChangeScoreByAmount(JOVScoreType.SummonScroll, 8);

        Assert.Null(Characters.TrySummonRandomCharacters(10, isFree: false));
        Assert.Equal((8, 0), (Scores.GetScore(JOVScoreType.SummonScroll), Summons.GetSummonAmount()));

        var free = Characters.TrySummonRandomCharacters(10, isFree: true);
        Assert.Equal(10, free!.Count);
        // A free summon leaves the balance alone but still counts towards the summon amount.
        Assert.Equal((8, 10), (Scores.GetScore(JOVScoreType.SummonScroll), Summons.GetSummonAmount()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_summon_amount_below_one_is_refused_before_payment(int amount)
    {
        using var game = new GameTestHost();
        GameState.Load(game);
        // Twenty scrolls cover either price, so the refusal can only come from the amount.
        Scores.ChangeScoreByAmount(JOVScoreType.SummonScroll, 20);
        var raised = GameState.Record(JOVEventName.OnAddTaskProgress, JOVEventName.OnUpdateCharacterData);
        // Clears reports from loading, so the message found below belongs to this call.
        game.Crash.Clear();

        Assert.Null(Characters.TrySummonRandomCharacters(amount, isFree: false));

        Assert.Equal(20, Scores.GetScore(JOVScoreType.SummonScroll));
        Assert.Equal(0, Summons.GetSummonAmount());
        Assert.Empty(raised);
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains($"summonAmount = {amount} is below 1"));
    }

    [Fact]
    public void A_summon_whose_weights_add_up_to_zero_is_refused_before_payment_and_ends()
    {
        using var content = new ContentFolder().Write("SummonConfig", Weights((JOVRarityType.Common, 0), (JOVRarityType.Rare, 0), (JOVRarityType.Legendary, 40)));
        using var game = new GameTestHost(contentDirectory: content.Path);
        GameState.Load(game);
        Scores.ChangeScoreByAmount(JOVScoreType.SummonScroll, 20);
        game.Crash.Clear();

        // Only the legendary weighs anything, and no legendary can be summoned in arena 1.
        Assert.Null(Characters.TrySummonRandomCharacters(10, isFree: false));
        // A free summon is refused too: the check concerns the odds, not the price.
        Assert.Null(Characters.TrySummonRandomCharacters(1, isFree: true));

        Assert.Equal(20, Scores.GetScore(JOVScoreType.SummonScroll));
        Assert.Equal(0, Summons.GetSummonAmount());
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("add up to 0"));
        // The inner steps return an empty list here, while TrySummonRandomCharacters returns null.
        // Neither may keep rolling for a rarity that cannot come.
        Assert.Empty(Summons.GetRandomRarityTypes(5));
        Assert.Empty(Characters.SummonRandomCharacters(5, Characters.GetPossibleCharactersToSummon()));
    }

    [Fact]
    public void Characters_of_a_higher_arena_are_drawn_only_once_it_is_reached_and_rarity_None_never()
    {
        using var game = new GameTestHost();
        GameState.Load(game);
        var catalogue = Characters.GetAllCharacterConfig().CharacterConfigs!;
        // Changes the loaded catalogue row in place, so the manager's later draws see character
        // 1004 with rarity None.
        catalogue.Single(c => c.UniqueId == 1004).RarityType = JOVRarityType.None;

        // The check below wants every open character drawn at least once, so the number of draws
        // must stay large compared with the catalogue and its rarest weight. The same holds for
        // the 300 draws after the arena is raised.
        var early = Characters.TrySummonRandomCharacters(60, isFree: true)!.Select(r => r.UniqueId).ToHashSet();
        JOVGamelogic.Instance!.CombatManager!.GetCombatData().MaxArena = 10;
        var late = Characters.TrySummonRandomCharacters(300, isFree: true)!.Select(r => r.UniqueId).ToHashSet();

        Assert.Equal(catalogue.Where(c => c.UnlockArena <= 1 && c.UniqueId != 1004).Select(c => c.UniqueId).Order(), early.Order());
        // No arena filter here: arena 10 opens the whole catalogue, and only 1004 stays out
        // because of its rarity.
        Assert.Equal(catalogue.Where(c => c.UniqueId != 1004).Select(c => c.UniqueId).Order(), late.Order());
    }

    [Fact]
    public void A_new_summon_count_starts_at_zero_and_a_saved_one_is_read_by_its_short_key()
    {
        using var game = new GameTestHost();
        // The record is stored as a JSON string inside the user's node, with the count under ga.
        GameState.Load(game, (db, uid) => db.Seed($"users_data/{uid}", new JObject { ["JOVSummonData"] = "{\"ga\":41}" }));

        Assert.Equal(41, Summons.GetSummonAmount());
        Summons.AddSummonAmount(2);
        // 41 + 2 = 43. The last pending save is taken because earlier ones of the same type may
        // still be queued.
        Assert.Equal("{\"ga\":43}", JOVManager.Instance!.SaveDBManager!.PendingUserDataSaves.Last(s => s.TypeName == nameof(JOVSummonData)).Json);
        Assert.Equal(1, Summons.GetSummonCost(1)!.ScoreAmount);
        // Any amount other than 1 is priced as a ten summon, so 3 costs the same as 10.
        Assert.Equal(Summons.GetSummonCost(10)!.ScoreAmount, Summons.GetSummonCost(3)!.ScoreAmount);
    }

    [Fact]
    public void GetMaxRarity_and_GetFilteredCharacterConfig_read_the_rows_given()
    {
        using var game = new GameTestHost();
        GameState.Load(game);
        var rows = Characters.GetAllCharacterConfig().CharacterConfigs!;

        Assert.Equal(JOVRarityType.Legendary, Characters.GetMaxRarity(rows));
        // With no rows, or null, the answer falls back to Common and nothing is thrown.
        Assert.Equal(JOVRarityType.Common, Characters.GetMaxRarity([]));
        Assert.Equal(JOVRarityType.Common, Characters.GetMaxRarity(null));
        var commons = Characters.GetFilteredCharacterConfig(rows, new JOVSummonHelper { RarityType = JOVRarityType.Common, Amount = 1 });
        // The filter keeps the catalogue order, since the sequences are compared element by
        // element.
        Assert.Equal(rows.Where(r => r.RarityType == JOVRarityType.Common), commons);
    }
}
