/*
 * Tests the opponent manager as the loaded registry builds it, on top of the difficulty, deck and
 * card rules. Load signs a player in, with or without a saved JOVOpponentData, and then loads the
 * registry, because the stored levels steer everything the manager does afterwards. The deck
 * intelligence level selects how the deck is built, the character level sets the level of its
 * entries, and the pick level decides the card choice. Tests on tuning write their own
 * OpponentConfig before the host starts; the others depend on the shipped content.
 */
using Jov.Engine;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Combat.OpponentFixture;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Combat;

public class JOVOpponentManagerTests
{
    // Up after every 2nd win in a row, down after every loss, levels 0..3.
    private const string SteppedOpponent =
        "{\"DifficultyParameters\":[{\"DifficultyParameterType\":2,\"StartLevel\":1,\"IncreaseLevelEveryRowWins\":2,\"DecreaseLevelEveryRowLoses\":1,\"MinMaxLevel\":{\"x\":0,\"y\":3}}],\"StrongChooses\":[]}";

    // Distinct start levels for the three parameters, none of them 0.
    private const string StartingOpponent =
        "{\"DifficultyParameters\":[" +
        "{\"DifficultyParameterType\":0,\"StartLevel\":2,\"IncreaseLevelEveryRowWins\":2,\"DecreaseLevelEveryRowLoses\":2,\"MinMaxLevel\":{\"x\":0,\"y\":2}}," +
        "{\"DifficultyParameterType\":1,\"StartLevel\":4,\"IncreaseLevelEveryRowWins\":3,\"DecreaseLevelEveryRowLoses\":2,\"MinMaxLevel\":{\"x\":0,\"y\":10}}," +
        "{\"DifficultyParameterType\":2,\"StartLevel\":1,\"IncreaseLevelEveryRowWins\":2,\"DecreaseLevelEveryRowLoses\":2,\"MinMaxLevel\":{\"x\":0,\"y\":2}}],\"StrongChooses\":[]}";

    /// <summary>
    /// The nested initialiser fills the dictionary that a new JOVOpponentData already holds and
    /// does not assign one, so that property must not start as null.
    /// </summary>
    private static JOVOpponentData Levels(int deck, int character, int pick) => new()
    {
        DifficultyDatas =
        {
            [JOVDifficultyParameterType.DeckIntelligenceLevel] = deck,
            [JOVDifficultyParameterType.CharacterLevel] = character,
            [JOVDifficultyParameterType.PickCardLevel] = pick,
        },
    };

    /// <summary>
    /// Returns the manager from the loaded registry and not a lone instance, since decks and
    /// identities also draw on the character and leaderboard managers.
    /// </summary>
    private static JOVOpponentManager Load(GameTestHost game, JOVOpponentData? saved = null)
    {
        if (saved is null)
        {
            SignIn(game);
        }
        else
        {
            SignIn(game, (nameof(JOVOpponentData), saved));
        }
        return LoadRegistry(game).OpponentManager!;
    }

    [Fact]
    public void A_new_player_meets_the_start_levels_and_they_are_queued_at_once()
    {
        // Written before the host is created, because the host is given the folder's path and
        // loads its tuning from there.
        using var content = new ContentFolder().Write("OpponentConfig", StartingOpponent);
        using var game = new GameTestHost(contentDirectory: content.Path);

        var opponent = Load(game);

        Assert.Equal(2, opponent.GetDifficultyParameterLevel(JOVDifficultyParameterType.DeckIntelligenceLevel));
        Assert.Equal(4, opponent.GetDifficultyParameterLevel(JOVDifficultyParameterType.CharacterLevel));
        Assert.Equal(1, opponent.GetDifficultyParameterLevel(JOVDifficultyParameterType.PickCardLevel));
        // The start levels are queued during loading, without waiting for a first match.
        Assert.Equal(3, Queued<JOVOpponentData>()!.DifficultyDatas.Count);
        // Loading does not choose an opponent; the identity appears once SetOpponent has run.
        Assert.Null(opponent.CurrentOpponentData);
    }

    [Fact]
    public void Wins_and_losses_move_the_levels_and_the_saved_history_holds_only_the_streak()
    {
        using var content = new ContentFolder().Write("OpponentConfig", SteppedOpponent);
        using var game = new GameTestHost(contentDirectory: content.Path);
        var opponent = Load(game);
        var levels = "";

        // From level 1 the four wins give 1, 2, 2, 3 and the loss 2. The next win is the first of
        // a new streak and leaves 2, and the last two losses give 1 and 0. The saved history then
        // holds those two losses.
        foreach (var win in new[] { true, true, true, true, false, true, false, false })
        {
            opponent.UpgradeOpponentDifficulty(win);
            levels += opponent.GetDifficultyParameterLevel(JOVDifficultyParameterType.PickCardLevel);
        }

        Assert.Equal("12232210", levels);
        var saved = Queued<JOVOpponentData>()!;
        Assert.Equal([false, false], saved.Matches);
        Assert.Equal(0, saved.DifficultyDatas[JOVDifficultyParameterType.PickCardLevel]);
        // This tuning has no row for the character level, and a parameter without a stored level
        // reads as 0.
        Assert.Equal(0, opponent.GetDifficultyParameterLevel(JOVDifficultyParameterType.CharacterLevel));
    }

    [Fact]
    public void A_knob_without_tuning_row_is_reported()
    {
        using var content = new ContentFolder().Write("OpponentConfig", SteppedOpponent);
        using var game = new GameTestHost(contentDirectory: content.Path);
        var opponent = Load(game);

        Assert.NotNull(opponent.GetDifficultyParameter(JOVDifficultyParameterType.PickCardLevel));
        Assert.Null(opponent.GetDifficultyParameter(JOVDifficultyParameterType.CharacterLevel));
        // Asking for the level of an unknown row quietly gives 0, but asking for the row itself
        // returns null and reports the full message compared here.
        Assert.Contains("JOV LogException:GetDifficultyParameter, difficultyParameter is Null, difficultyParameterType = CharacterLevel, Fix it!", game.Crash.ExceptionMessages);
    }

    [Theory]
    [InlineData(0, 1, 29)]
    [InlineData(100, 70, 129)]
    [InlineData(1000, 970, 1029)]
    public void The_opponent_has_a_random_identity_and_trophies_within_thirty_of_the_players(int weekly, int lowest, int highest)
    {
        using var game = new GameTestHost();
        var opponent = Load(game);
        var leaderBoard = JOVGamelogic.Instance!.LeaderBoardManager!;
        // The opponent's trophies are drawn around the leaderboard's value, so that is the one to
        // set, not the trophies of the combat record.
        leaderBoard.SetTrophiesData(weekly);
        Runtime.Random.InitState(11);
        var trophies = new List<int>();

        // The range runs from 30 below to 29 above, so 100 gives 70..129. That is 60 values, and
        // 400 seeded draws are enough to meet both ends. With 0 trophies the lower end is 1
        // instead of a negative number.
        for (var i = 0; i < 400; i++)
        {
            opponent.SetOpponent();
            // Read again after each SetOpponent, as every call is expected to draw a fresh
            // identity.
            var identity = opponent.CurrentOpponentData!;
            trophies.Add(identity.TrophiesData);
            Assert.False(string.IsNullOrEmpty(identity.NameData));
            Assert.NotNull(leaderBoard.GetIconSprite(identity.IconUniqueId));
            Assert.False(identity.IsCheater);
        }

        Assert.Equal((lowest, highest), (trophies.Min(), trophies.Max()));
    }

    [Theory]
    // saved character level, tutorial -> level of every entry (the shipped MaxLevel is 10)
    [InlineData(4, false, 4)]
    [InlineData(4, true, 0)]
    [InlineData(15, false, 10)]
    [InlineData(-3, false, 0)]
    public void Every_deck_entry_fights_at_the_opponents_character_level_and_at_zero_in_the_tutorial(int saved, bool tutorial, int level)
    {
        using var game = new GameTestHost();
        // The deck is drawn at random with intelligence 1, so the check covers the levels and not
        // the ids. A stored 15 is limited to 10 and -3 to 0, and the tutorial overrides a stored 4
        // with 0.
        var opponent = Load(game, Levels(1, saved, 1));

        var deck = opponent.GetOpponentDeckLevels(tutorial);

        Assert.NotEmpty(deck);
        Assert.All(deck.Values, value => Assert.Equal(level, value));
    }

    [Theory]
    // deck intelligence -> deck against the new player's deck Archer, Warrior, Harpy, (empty), Shield Bearer
    // with Thunder Caster also owned; the shipped counter web decides.
    [InlineData(2, "1004,1002,1001,1006")]
    [InlineData(0, "1005,1001,1002,1006")]
    public void The_deck_intelligence_builds_counters_or_easy_prey_from_the_players_own_characters(int intelligence, string expected)
    {
        using var game = new GameTestHost();
        var opponent = Load(game, Levels(intelligence, 1, 1));

        var deck = opponent.GetOpponentDeckLevels(isTutorial: false);

        // The order is compared too. The first entry answers the Archer 1001: 1004, which beats
        // it, at intelligence 2, and 1005, which it beats, at 0. The empty slot adds no entry, so
        // three units and an ability remain.
        Assert.Equal(expected.Split(',').Select(int.Parse), deck.Keys);
    }

    [Fact]
    public void Deck_intelligence_one_draws_owned_characters_at_random_without_an_empty_marker()
    {
        using var game = new GameTestHost();
        var opponent = Load(game, Levels(1, 1, 1));
        var owned = JOVGamelogic.Instance!.CharacterManager!.GetJOVCharacterData().CharacterDatas.Keys.ToList();

        var deck = opponent.GetOpponentDeckLevels(isTutorial: false);

        // Sorted on both sides because the draw order is random. The equality holds as long as a
        // new player owns at most four units and one ability; starting with more would leave some
        // out of the deck.
        Assert.Equal(owned.Order(), deck.Keys.Order());
    }

    [Theory]
    // pick level -> card chosen against an army led by Archers (1001)
    [InlineData(0, 10051)]
    [InlineData(2, 10041)]
    public void The_card_pick_follows_the_stored_pick_level(int pickLevel, int expected)
    {
        using var game = new GameTestHost();
        var opponent = Load(game, Levels(1, 1, pickLevel));
        // The shipped web: Archers are beaten by Cerberus (not offered here) and Warriors, and beat Harpies.
        List<CardConfig> candidates = [Card(10041, 1004), Card(10051, 1005)];
        List<JOVCombatCardHelper?> army = [Group(Card(10011, 1001), 6)];

        // Candidates, army and round are the same in both rows, so the different card can come
        // only from the saved pick level that the manager passes on to the chooser.
        var pick = opponent.ChooseCard([], candidates, army, currentRound: 1);

        Assert.Equal(expected, pick!.UniqueId);
    }
}
