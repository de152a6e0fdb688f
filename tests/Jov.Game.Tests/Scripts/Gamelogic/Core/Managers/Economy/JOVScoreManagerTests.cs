/*
 * Tests the currency balances: starting values, changes, payments, rewards, rarities and icons.
 * Start signs a player in, with or without a saved record, and builds the manager on that session.
 * Tests then compare balances and lifetime totals with the events heard and the record queued for
 * saving. A balance never drops below zero in these cases, gains alone raise the lifetime total,
 * and a list of costs is paid in full or not at all.
 */
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Economy;

public class JOVScoreManagerTests
{
    /// <summary>
    /// Gives 4 starting rerolls and rarities for two currencies. Coin has no row on purpose, for
    /// the test of the fallback.
    /// </summary>
    private const string ScoreConfig = "{\"StartReroll\":4,\"ScoreRarities\":[{\"ScoreType\":2,\"RarityType\":5},{\"ScoreType\":3,\"RarityType\":3}]}";

    /// <summary>
    /// Fills the balances and leaves the lifetime totals untouched, so a total above 0 in a test
    /// comes from a gain made there. A type given twice keeps its last amount.
    /// </summary>
    private static JOVScoreData Balances(params (JOVScoreType Type, int Amount)[] balances)
    {
        var data = new JOVScoreData();
        foreach (var (type, amount) in balances)
        {
            data.ScoreByType[type] = amount;
        }
        return data;
    }

    /// <summary>
    /// Null signs in with no score record, which makes a new player. An empty JOVScoreData is a
    /// returning player who has no balances.
    /// </summary>
    private static JOVScoreManager Start(GameTestHost game, JOVScoreData? saved = null)
    {
        if (saved is null)
        {
            SignIn(game);
        }
        else
        {
            // The saved record is filed under the name of its type.
            SignIn(game, (nameof(JOVScoreData), saved));
        }
        return Create(ready => new JOVScoreManager(ready));
    }

    /// <summary>
    /// Turns "Coin:30,Gem:5" into two entries and an empty string into an empty list. A misspelt
    /// currency throws, so a bad test row fails instead of passing unnoticed.
    /// </summary>
    private static List<JOVScoreHelper> Costs(string costs) =>
        costs.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(c => c.Split(':'))
            .Select(p => new JOVScoreHelper(Enum.Parse<JOVScoreType>(p[0]), int.Parse(p[1])))
            .ToList();

    [Fact]
    public void A_new_player_starts_with_the_tuned_rerolls_as_balance_only_and_the_record_is_queued()
    {
        using var content = new ContentFolder().Write("ScoreConfig", ScoreConfig);
        using var game = new GameTestHost(contentDirectory: content.Path);
        SignIn(game);
        // Listens before the manager is built, because the starting rerolls are announced during
        // its creation. Start would create it too early.
        var heard = Listen(JOVEventName.OnUpdateScoreType, JOVEventName.OnAddScoreType);

        var scores = Create(ready => new JOVScoreManager(ready));

        Assert.Equal((4, 0, 0, 0), (scores.GetScore(JOVScoreType.Reroll), scores.GetScore(JOVScoreType.Coin), scores.GetScore(JOVScoreType.Gem), scores.GetScore(JOVScoreType.SummonScroll)));
        // The starting rerolls are a gift, not a gain, so the lifetime totals stay at 0, and below
        // a balance event is heard without a gain event.
        Assert.All(Enum.GetValues<JOVScoreType>(), type => Assert.Equal(0, scores.GetTotalScore(type)));
        Assert.Equal([(JOVEventName.OnUpdateScoreType, (object?)(JOVScoreType.Reroll, 4))], heard);
        Assert.Equal(4, Queued<JOVScoreData>()!.ScoreByType[JOVScoreType.Reroll]);
    }

    [Fact]
    public void A_returning_player_keeps_the_saved_balances_and_nothing_is_queued()
    {
        using var game = new GameTestHost();
        // The saved reroll count of 1 must survive; the starting amount from the tuning is for new
        // players.
        var saved = Balances((JOVScoreType.Coin, 120), (JOVScoreType.Reroll, 1));
        saved.TotalScoreByType[JOVScoreType.Coin] = 300;

        var scores = Start(game, saved);

        Assert.Equal((120, 300, 1), (scores.GetScore(JOVScoreType.Coin), scores.GetTotalScore(JOVScoreType.Coin), scores.GetScore(JOVScoreType.Reroll)));
        // Loading alone changes nothing, so there is nothing to save.
        Assert.Null(Queued<JOVScoreData>());
    }

    /// <summary>
    /// Taking 40 from 15 stops at 0 and announces U0, not a negative balance. Adding 100 to 10
    /// announces the new balance 110 first and then the gain of 100. A change of 0 still announces
    /// the balance but is no gain.
    /// </summary>
    [Theory]
    // start balance, change -> balance, lifetime total, events (U = balance set, A = gain)
    [InlineData(10, 100, 110, 100, "U110 A100")]
    [InlineData(10, 0, 10, 0, "U10")]
    [InlineData(50, -20, 30, 0, "U30")]
    [InlineData(15, -40, 0, 0, "U0")]
    public void A_change_sets_the_balance_announces_it_and_counts_only_gains_in_the_lifetime_total(int start, int change, int balance, int total, string events)
    {
        using var game = new GameTestHost();
        var scores = Start(game, Balances((JOVScoreType.Gem, start)));
        var heard = Listen(JOVEventName.OnUpdateScoreType, JOVEventName.OnAddScoreType);

        scores.ChangeScoreByAmount(JOVScoreType.Gem, change);

        Assert.Equal((balance, total), (scores.GetScore(JOVScoreType.Gem), scores.GetTotalScore(JOVScoreType.Gem)));
        Assert.Equal(events, string.Join(" ", heard.Select(Describe)));
        // Each row expects a queued record, even the change of 0.
        Assert.Equal(balance, Queued<JOVScoreData>()!.ScoreByType[JOVScoreType.Gem]);
    }

    [Fact]
    public void Currency_None_is_never_granted_nor_charged_and_never_gets_an_entry()
    {
        using var game = new GameTestHost();
        var scores = Start(game, Balances((JOVScoreType.Coin, 5)));
        var heard = Listen(JOVEventName.OnUpdateScoreType, JOVEventName.OnAddScoreType);

        // Tries each way of changing a balance with None, as a gain, a charge, a set value and a
        // reward. The null reward in the last list must be skipped without an exception.
        scores.ChangeScoreByAmount(JOVScoreType.None, 50);
        scores.ChangeScoreByAmount(new JOVScoreHelper(JOVScoreType.None, -5));
        scores.SetScore(JOVScoreType.None, 9);
        scores.RedeemScoreRewards([new JOVScoreHelper(JOVScoreType.None, 10), null]);

        Assert.Empty(heard);
        Assert.Null(Queued<JOVScoreData>());
        Assert.Equal(0, scores.GetScore(JOVScoreType.None));
        Assert.False(scores.TryUseScore(JOVScoreType.None, 1));
        Assert.Equal(5, scores.GetScore(JOVScoreType.Coin));
    }

    /// <summary>
    /// Paying the exact balance works and leaves 0. An amount of 0 or less succeeds without
    /// changing the balance, so a negative price never pays out. A currency the player never had is
    /// refused without the log line that a shortfall in an existing balance writes.
    /// </summary>
    [Theory]
    // balance (-1 = never had one), amount -> paid, balance after, shortfall logged
    [InlineData(-1, 10, false, 0, false)]
    [InlineData(50, 50, true, 0, false)]
    [InlineData(49, 50, false, 49, true)]
    [InlineData(50, 0, true, 50, false)]
    [InlineData(50, -5, true, 50, false)]
    public void TryUseScore_pays_only_what_the_balance_covers(int balance, int amount, bool paid, int after, bool logged)
    {
        using var game = new GameTestHost();
        var scores = balance < 0 ? Start(game, new JOVScoreData()) : Start(game, Balances((JOVScoreType.Coin, balance)));
        var heard = Listen(JOVEventName.OnUpdateScoreType, JOVEventName.OnAddScoreType);

        Assert.Equal(paid, scores.TryUseScore(JOVScoreType.Coin, amount));

        Assert.Equal(after, scores.GetScore(JOVScoreType.Coin));
        // One event at most: a real payment announces the new balance, while a refusal or a free
        // purchase is silent.
        Assert.Equal(paid && amount > 0 ? 1 : 0, heard.Count);
        Assert.Equal(logged, game.Crash.Logs.Contains(JOVCrashManagerTag + "User Doesn't have enough score of type Coin"));
    }

    /// <summary>
    /// Costs in the same currency are added first: 30 and 30 make 60, more than the 50 held, though
    /// each would fit alone. A negative cost counts as nothing, so -20 and 60 still need 60 and
    /// fail, where a plain sum of 40 would pass. None is ignored at 0 and refuses the whole payment
    /// at 5. An empty list counts as paid.
    /// </summary>
    [Theory]
    // costs -> paid, Coin and Gem after (balances Coin 50, Gem 5)
    [InlineData("Coin:30,Coin:30", false, 50, 5)]
    [InlineData("Coin:25,Coin:25", true, 0, 5)]
    [InlineData("Coin:30,Gem:6", false, 50, 5)]
    [InlineData("Coin:30,Gem:5", true, 20, 0)]
    [InlineData("Coin:-20,Gem:5", true, 50, 0)]
    [InlineData("Coin:-20,Coin:60", false, 50, 5)]
    [InlineData("None:0,Coin:10", true, 40, 5)]
    [InlineData("None:5,Coin:10", false, 50, 5)]
    [InlineData("SummonScroll:1", false, 50, 5)]
    [InlineData("", true, 50, 5)]
    public void TryUseScores_adds_up_each_currency_pays_all_or_nothing_and_never_pays_out(string costs, bool paid, int coin, int gem)
    {
        using var game = new GameTestHost();
        var scores = Start(game, Balances((JOVScoreType.Coin, 50), (JOVScoreType.Gem, 5)));

        Assert.Equal(paid, scores.TryUseScores(Costs(costs)));

        // Both balances are checked, since a refusal over Gem must also leave Coin as it was.
        Assert.Equal((coin, gem), (scores.GetScore(JOVScoreType.Coin), scores.GetScore(JOVScoreType.Gem)));
        // Stays 0 even for the rows with a negative cost, which shows that they are not booked as
        // a gain.
        Assert.Equal(0, scores.GetTotalScore(JOVScoreType.Coin));
    }

    [Fact]
    public void Redeeming_grants_every_entry_in_order_and_a_missing_array_nothing()
    {
        using var game = new GameTestHost();
        var scores = Start(game, new JOVScoreData());
        var heard = Listen(JOVEventName.OnAddScoreType);

        scores.RedeemScoreRewards(null);
        // The two Coin entries are granted one by one, heard as A100 and A50, not joined into
        // A150.
        scores.RedeemScoreRewards([new JOVScoreHelper(JOVScoreType.Coin, 100), new JOVScoreHelper(JOVScoreType.Coin, 50), new JOVScoreHelper(JOVScoreType.Gem, 2)]);

        Assert.Equal((150, 150, 2), (scores.GetScore(JOVScoreType.Coin), scores.GetTotalScore(JOVScoreType.Coin), scores.GetScore(JOVScoreType.Gem)));
        Assert.Equal("A100 A50 A2", string.Join(" ", heard.Select(Describe)));
        // A missing list of costs is treated as free, like an empty one.
        Assert.True(scores.TryUseScores(null));
    }

    [Fact]
    public void Rarities_come_from_the_tuning_and_a_currency_without_a_row_shows_as_common_with_a_report()
    {
        using var content = new ContentFolder().Write("ScoreConfig", ScoreConfig);
        using var game = new GameTestHost(contentDirectory: content.Path);
        var scores = Start(game, new JOVScoreData());

        Assert.Equal(JOVRarityType.Legendary, scores.GetScoreRarityType(JOVScoreType.Gem));
        // Checked before the Coin lookup, because that one reports a fault; here it shows that a
        // found row reports none.
        Assert.Empty(game.Crash.Exceptions);
        Assert.Equal(JOVRarityType.Common, scores.GetScoreRarityType(JOVScoreType.Coin));
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("GetScoreRarityType Not Found, type : Coin"));
    }

    [Fact]
    public void Without_tuning_a_new_player_starts_without_rerolls_and_the_fault_is_reported()
    {
        using var content = new ContentFolder().Remove("ScoreConfig");
        using var game = new GameTestHost(contentDirectory: content.Path);

        // Starts as a new player, the case in which the reroll count is read from the tuning.
        var scores = Start(game);

        Assert.Equal(0, scores.GetScore(JOVScoreType.Reroll));
        // Gem falls back to Common here, although the tuning used in the other test makes it
        // Legendary.
        Assert.Equal(JOVRarityType.Common, scores.GetScoreRarityType(JOVScoreType.Gem));
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("ScoreConfig is missing"));
    }

    [Fact]
    public void Each_currency_icon_is_the_sprite_named_after_it()
    {
        using var game = new GameTestHost();
        var scores = Start(game, new JOVScoreData());

        foreach (var type in Enum.GetValues<JOVScoreType>().Where(t => t != JOVScoreType.None))
        {
            // The sprite name must match the enum member exactly, so renaming a currency means
            // renaming its icon too.
            Assert.Equal(type.ToString(), scores.GetScoreSprite(type)?.Name);
        }
        Assert.Null(scores.GetScoreSprite(JOVScoreType.None));
    }

    private const string JOVCrashManagerTag = JOVCrashManager.BREADCRUMB_TAG;

    /// <summary>
    /// Shortens an event to a letter and its amount, such as A100 for a gain or U30 for a balance.
    /// The currency is dropped, so tests that need it compare it separately. The payload must be a
    /// pair of type and whole number, or the cast throws.
    /// </summary>
    private static string Describe((JOVEventName Name, object? Payload) delivery)
    {
        var (_, amount) = ((JOVScoreType, int))delivery.Payload!;
        return (delivery.Name == JOVEventName.OnAddScoreType ? "A" : "U") + amount;
    }
}
