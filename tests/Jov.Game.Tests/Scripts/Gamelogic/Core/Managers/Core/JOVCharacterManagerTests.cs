/*
 * Runs the character manager inside a headless game and checks the roster, the deck, copies and
 * level-ups. Each test creates its own host, calls Load to sign in with an optional saved roster,
 * and then acts through the static Characters and Scores accessors, which need that load first.
 * Results are read from three sides: the manager's getters, the recorded bus events, and the
 * queued saves or crash reports. Tests that count reports clear them after loading, so only the
 * action under test is seen.
 */
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;
using Jov.Game.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;

public sealed class JOVCharacterManagerTests
{
    private const int Archer = 1001;
    private const int ThunderCaster = 1002;
    /// <summary>
    /// Cerberus sits in the saved deck without an owned entry, which makes it the test case for a
    /// character not owned.
    /// </summary>
    private const int Cerberus = 1003;
    private const int Warrior = 1004;
    /// <summary>
    /// Has a saved entry at level 0, so it differs both from an unlocked character and from one
    /// with no entry.
    /// </summary>
    private const int ShieldBearer = 1006;

    // A returning player: the archer one level below the top with plenty of copies, a warrior
    // fresh, the shield bearer at level 0; the deck holds a hound the player does not own and an empty slot.
    private const string Roster = """{"da":[1001,1003,-1,1004,1006],"he":{"1001":{"l":9,"m":200},"1004":{"l":1,"m":1},"1006":{"l":0,"m":0}}}""";

    /// <summary>
    /// The roster is stored as a JSON string inside the user's record, not as a nested object.
    /// Without a roster nothing is seeded, and the game treats the player as new.
    /// </summary>
    private static JOVGamelogic Load(GameTestHost game, string? roster = null) =>
        GameState.Load(game, roster is null ? null : (db, uid) => db.Seed($"users_data/{uid}", new JObject { ["JOVCharacterData"] = roster }));

    /// <summary>
    /// Reads the current registry on each use, so it follows the game loaded last.
    /// </summary>
    private static JOVCharacterManager Characters => JOVGamelogic.Instance!.CharacterManager!;

    private static JOVScoreManager Scores => JOVGamelogic.Instance!.ScoreManager!;

    [Fact]
    public void A_new_player_owns_the_starting_characters_at_level_one_with_the_starting_deck_and_the_record_is_queued()
    {
        using var game = new GameTestHost();
        Load(game);
        var config = Characters.GetAllCharacterConfig();

        Assert.Equal(config.StartingCharacters, Characters.GetUnlockCharacters());
        Assert.All(config.StartingCharacters!, id => Assert.Equal((1, 1), (Characters.GetCharacterLevel(id), Characters.GetCharacterAmount(id))));
        Assert.Equal(config.DeckCharacters, Characters.GetDeck());
        // A new roster exists only in memory until saved, so it must be queued without further
        // action by the player.
        Assert.Contains(nameof(JOVCharacterData), GameState.Queued());
        Assert.All(config.CharacterConfigs!, row => Assert.NotNull(row.CharacterSprite));
    }

    [Fact]
    public void A_saved_roster_is_read_by_its_short_keys_and_the_deck_levels_follow_ownership()
    {
        using var game = new GameTestHost();
        Load(game, Roster);

        Assert.Equal([Archer, Cerberus, -1, Warrior, ShieldBearer], Characters.GetDeck());
        // Levels are keyed by character id, so the empty slot shows up as key -1 with level 0.
        Assert.Equal(new Dictionary<int, int> { [Archer] = 9, [Cerberus] = 0, [-1] = 0, [Warrior] = 1, [ShieldBearer] = 0 }, Characters.GetDeckLevels());
        // The two getters differ for a character not owned: the deck levels give Cerberus 0, while
        // this one answers 1.
        Assert.Equal(1, Characters.GetCharacterLevel(Cerberus));
        Assert.Equal(0, Characters.GetCharacterAmount(Cerberus));
        Assert.Equal([Archer, Warrior], Characters.GetUnlockCharacters());
        // The shield bearer counts as owned although its level 0 keeps it out of the unlocked
        // list, hence 3 here against 2 there.
        Assert.Equal(3, Characters.GetOwnedCharactersAmount());
        Assert.DoesNotContain(nameof(JOVCharacterData), GameState.Queued());
        // Writing the data back must give the same text, which pins the short keys and their
        // order; renaming one would break existing saves.
        Assert.Equal(Roster, JOVJson.Serialize(Characters.GetJOVCharacterData()));
    }

    [Fact]
    public void An_unreadable_saved_roster_is_reported_and_kept_instead_of_being_overwritten_by_a_new_roster()
    {
        using var game = new GameTestHost();
        var uid = string.Empty;
        GameState.Load(game, (db, id) =>
        {
            // The id is known only during sign-in and is kept for reading the stored record at the
            // end.
            uid = id;
            // The array is never closed, so this text cannot be parsed as JSON.
            db.Seed($"users_data/{id}", new JObject { ["JOVCharacterData"] = "{\"da\":[1001,\"he\":" });
        });

        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("JOVCharacterData is stored but could not be read"));
        Assert.DoesNotContain(nameof(JOVCharacterData), GameState.Queued());
        // The game still runs, on the starting roster.
        Assert.Equal(Characters.GetAllCharacterConfig().DeckCharacters, Characters.GetDeck());

        // Forcing a commit and running two frames gives a wrongly queued roster the chance to
        // reach the database, so the check below means something.
        Jov.Game.Scripts.Core.JOVManager.Instance!.SaveDBManager!.CommitPendingSaves();
        game.Host.Step(2);
        Assert.Equal("{\"da\":[1001,\"he\":", game.Backend.Database.Peek($"users_data/{uid}/JOVCharacterData").GetValue()!.Value<string>());
    }

    [Fact]
    public void An_empty_saved_entry_is_left_out_and_characters_owned_later_still_list_last()
    {
        using var game = new GameTestHost();
        // The warrior has a key but a null entry, while its id stays in the deck.
        Load(game, """{"da":[1001,1004,-1,-1,1006],"he":{"1001":{"l":2,"m":0},"1004":null,"1006":{"l":1,"m":1}}}""");

        Characters.AddCharacterAmount(Cerberus, 1);

        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("empty entry for UniqueId = 1004"));
        // Order matters here: a Dictionary reuses the place freed by a removal, so deleting 1004
        // in place could list Cerberus between the other two.
        Assert.Equal([Archer, ShieldBearer, Cerberus], Characters.GetUnlockCharacters());
        Assert.Equal([Archer, ShieldBearer, Cerberus], Characters.GetAllPossibleCharacter().Keys);
    }

    /// <summary>
    /// The saved deck has five slots, 0 to 4, so 5 is the first index past the end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(99)]
    public void A_deck_slot_outside_the_deck_is_refused_with_a_report(int slot)
    {
        using var game = new GameTestHost();
        Load(game, Roster);
        var raised = GameState.Record(JOVEventName.OnSetDeck);
        game.Crash.Clear();

        Characters.SetDeckData(slot, ThunderCaster);
        Characters.RemoveDeckIndex(slot);

        Assert.Equal([Archer, Cerberus, -1, Warrior, ShieldBearer], Characters.GetDeck());
        Assert.Empty(raised);
        Assert.DoesNotContain(nameof(JOVCharacterData), GameState.Queued());
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("SetDeckData, deck index " + slot));
        // Reading outside the deck gives -1, the same value that marks an empty slot.
        Assert.Equal(-1, Characters.GetDeckData(slot));
    }

    [Fact]
    public void Setting_a_slot_saves_and_tells_which_character_left_and_which_came()
    {
        using var game = new GameTestHost();
        Load(game, Roster);
        var raised = GameState.Record(JOVEventName.OnSetDeck);

        Characters.SetDeckData(4, 1007);
        Characters.RemoveDeckIndex(0);

        // The payload is the character that left, then the one that came. Only one event is
        // expected although two slots change, so emptying a slot does not raise OnSetDeck.
        Assert.Equal([(JOVEventName.OnSetDeck, (object?)(ShieldBearer, 1007))], raised);
        Assert.Equal([-1, Cerberus, -1, Warrior, 1007], Characters.GetDeck());
        Assert.True(Characters.GetIsAlreadyInDeck(1007));
        Assert.False(Characters.GetIsAlreadyInDeck(Archer));
        Assert.Contains(nameof(JOVCharacterData), GameState.Queued());
    }

    [Fact]
    public void Copies_of_a_character_not_owned_make_it_owned_at_level_one()
    {
        using var game = new GameTestHost();
        Load(game, Roster);
        var raised = GameState.Record(JOVEventName.OnSetCharacterAmount);

        // Two ways of not being unlocked are covered: Cerberus has no entry and gets a new one,
        // while the shield bearer's entry rises from level 0 to 1. The copies are kept in full;
        // unlocking uses none of them.
        Characters.AddCharacterAmount(Cerberus, 3);
        Characters.AddCharacterAmount(ShieldBearer, 2);

        Assert.Equal((1, 3), (Characters.GetCharacterData(Cerberus)!.LevelData, Characters.GetCharacterAmount(Cerberus)));
        Assert.Equal((1, 2), (Characters.GetCharacterLevel(ShieldBearer), Characters.GetCharacterAmount(ShieldBearer)));
        Assert.Equal([Cerberus, ShieldBearer], raised.Select(e => e.Payload));
        // The shield bearer keeps its place from the save, and Cerberus comes last as its entry
        // was created later.
        Assert.Equal([Archer, Warrior, ShieldBearer, Cerberus], Characters.GetUnlockCharacters());
    }

    [Fact]
    public void A_level_up_pays_copies_and_currency_counts_the_task_and_stops_at_the_max_level()
    {
        using var game = new GameTestHost();
        Load(game, Roster);
        var archer = Characters.GetCharacterConfig(Archer)!;
        // Copies and cost are both looked up by the current level, 9, not by the level being
        // bought.
        var needed = Characters.GetAmountNeededToLevelUp(9);
        var cost = Characters.GetUpgradeCost(9)!;
        // Five more than the price is granted, so the exact amount charged shows in what is left.
        Scores.ChangeScoreByAmount(cost.ScoreType, cost.ScoreAmount + 5);
        var raised = GameState.Record(JOVEventName.OnAddTaskProgress, JOVEventName.OnUpdateCharacterData);
        var upgrades = new List<string>();
        game.Backend.Analytics.EventLogged += e =>
        {
            if (e.Name == "jov_character_upgrade")
            {
                upgrades.Add(string.Join(",", e.Parameters.Select(p => $"{p.Name}={p.Value}")));
            }
        };
        game.Crash.Clear();

        Assert.True(Characters.GetPotentialUpgradeLevel(Archer));
        Assert.True(Characters.GetCanUpgradeAnyCharacterLevel(JOVCharacterType.Spawnable));
        Characters.TryUpgradeCharacterLevel(archer);

        Assert.Equal((10, 200 - needed), (Characters.GetCharacterLevel(Archer), Characters.GetCharacterAmount(Archer)));
        var upgrade = Assert.Single(upgrades);
        Assert.Contains("10", upgrade);
        Assert.Equal(5, Scores.GetScore(cost.ScoreType));
        // Both events go into one list, which also fixes their order: task progress first, then
        // the character update.
        Assert.Equal([(JOVEventName.OnAddTaskProgress, (object?)(JOVTaskType.UpgradeUnit, 1)), (JOVEventName.OnUpdateCharacterData, Archer)], raised);
        Assert.Empty(game.Crash.ExceptionMessages);

        // At the top level nothing more can be bought.
        Scores.ChangeScoreByAmount(cost.ScoreType, 100_000);
        // The large grant rules out a lack of currency, so the refusal comes from the level cap,
        // as the report's text confirms.
        Assert.False(Characters.GetPotentialUpgradeLevel(Archer));
        Characters.TryUpgradeCharacterLevel(archer);
        Assert.Equal(10, Characters.GetCharacterLevel(Archer));
        Assert.Contains("TryUpgradeCharacterLevel, MaxLevel < characterData.LevelData + 1, Button Should be disable", game.Crash.ExceptionMessages.Single());
        // Still the two events of the successful level-up; the refused one raised none.
        Assert.Equal(2, raised.Count);
    }

    /// <summary>
    /// The first two rows hold five copies but few coins; the last holds plenty of coins but a
    /// single copy.
    /// </summary>
    [Theory]
    // coins held, copies held -> why the level-up of the fresh warrior fails
    [InlineData(0, 5)]
    [InlineData(49, 5)]
    [InlineData(500, 1)]
    public void A_level_up_short_of_copies_or_currency_changes_nothing_and_is_reported(int coins, int copies)
    {
        using var game = new GameTestHost();
        Load(game, Roster);
        Scores.ChangeScoreByAmount(JOVScoreType.Coin, coins);
        // Sets the amount outright, replacing the one copy from the save.
        Characters.SetCharacterAmount(Warrior, copies);
        var raised = GameState.Record(JOVEventName.OnAddTaskProgress, JOVEventName.OnUpdateCharacterData);
        game.Crash.Clear();

        Assert.False(Characters.GetPotentialUpgradeLevel(Warrior));
        // The purchase is attempted although the check above said no, to show that the method
        // guards itself and does not rely on its caller.
        Characters.TryUpgradeCharacterLevel(Characters.GetCharacterConfig(Warrior));

        // Copies and coins are compared together, so a half-paid purchase, with one taken and the
        // other not, would fail.
        Assert.Equal((1, copies, coins), (Characters.GetCharacterLevel(Warrior), Characters.GetCharacterAmount(Warrior), Scores.GetScore(JOVScoreType.Coin)));
        Assert.Empty(raised);
        Assert.Contains("TryUpgradeItemLevelByID, Failed to upgrade item, button should be disable, Fix it!", game.Crash.ExceptionMessages.Single());
    }

    [Fact]
    public void Lookups_of_unknown_characters_are_reported_and_yield_nothing()
    {
        using var game = new GameTestHost();
        Load(game, Roster);
        game.Crash.Clear();

        Assert.Null(Characters.GetCharacterConfig(4242));
        // Single demands exactly one report, so this check has to stay ahead of the other lookups,
        // which may add their own.
        Assert.Contains("CharacterConfig is Null, UniqueId = 4242, Fix it!", game.Crash.ExceptionMessages.Single());
        Assert.Null(Characters.GetCharacterData(4242));
        Assert.False(Characters.GetPotentialUpgradeLevel(4242));
        // Passes if no exception escapes; null is what a failed config lookup returns.
        Characters.TryUpgradeCharacterLevel(null);
    }

    [Fact]
    public void A_missing_character_tuning_still_reports_ready_with_an_empty_catalogue()
    {
        using var content = new ContentFolder().Remove("CharacterConfig");
        // Declared after the content folder, so it is disposed first and the folder outlives the
        // game that reads it.
        using var game = new GameTestHost(contentDirectory: content.Path);
        // Load itself asserts that the managers report ready, so a missing config that blocked
        // startup would fail here.
        Load(game);

        Assert.Empty(Characters.GetAllCharacterConfig().CharacterConfigs ?? []);
        Assert.Empty(Characters.GetDeck());
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("JOVCharacterConfig is missing"));
        // Even a free summon gives null, as there is no character to draw from.
        Assert.Null(Characters.TrySummonRandomCharacters(1, isFree: true));
    }
}
