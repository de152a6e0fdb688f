/*
 * Exercises one side of a match through JOVGameActorController: losing hearts, the opponent's
 * timed card choice, and activation of the selected card. Apart from the damage test, each test
 * signs in to a GameTestHost first. Selection runs as a routine on a RoutineHost while the host
 * advances time, and activation is called directly after the test fills SelectedCard. Results are
 * read from the controller's state, from events captured by listeners and, for a pick without a
 * card, from the host's log.
 */
using Jov.Engine;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat;

public sealed class JOVGameActorControllerTests
{
    /// <summary>
    /// Adds nothing to Behaviour; it only gives the tests a live component on which to start the
    /// MakeSelection routine.
    /// </summary>
    private sealed class RoutineHost : Behaviour
    {
    }

    /// <summary>
    /// Signs in with finished tutorial data before loading the registry, whose CharacterManager and
    /// CardManager supply the real levels and cards used below.
    /// </summary>
    private static JOVGamelogic SignedIn(GameTestHost game)
    {
        SignIn(game, (nameof(JOVTutorialData), new JOVTutorialData { IsFinishTutorial = true, MainMenuTutorialStep = 99 }));
        return LoadRegistry(game);
    }

    /// <summary>
    /// Health is clamped at zero, so 2 hearts minus 5 damage leaves 0 and not -3. A side already at
    /// 0 still reports true, so the result means "no hearts left", not "just died".
    /// </summary>
    [Theory]
    [InlineData(3, 1, 2, false)]
    [InlineData(1, 1, 0, true)]
    [InlineData(0, 1, 0, true)]
    [InlineData(2, 5, 0, true)]
    [InlineData(2, 0, 2, false)]
    public void Taking_damage_stops_at_zero_hearts_and_tells_when_none_are_left(int hearts, int damage, int left, bool dead)
    {
        var side = new JOVGameActorController([], hearts, isAI: false);

        Assert.Equal(dead, side.TakeDamage(damage));
        Assert.Equal(left, side.Health);
    }

    [Fact]
    public void The_opponent_thinks_three_or_four_whole_seconds_framed_by_its_choosing_events()
    {
        using var game = new GameTestHost();
        var registry = SignedIn(game);
        var levels = registry.CharacterManager!.GetDeckLevels();
        var host = game.Add<RoutineHost>();
        var heard = Listen(JOVEventName.OnOpponentChoosing);
        // Collects the distinct rounded durations over all runs. Both 3 and 4 must turn up and
        // nothing else may; if the two were equally likely, 24 runs would miss one only about once
        // in eight million.
        var thinkTimes = new HashSet<double>();

        for (var run = 0; run < 24; run++)
        {
            var side = new JOVGameActorController(levels, 3, isAI: true);
            // The listener outlives each run, so the list is emptied to make the counts below
            // apply to this run alone.
            heard.Clear();
            var startedAt = Runtime.Time.Time;
            var routine = host.StartRoutine(side.MakeSelection(1, comeback: false));
            // Checked before the host advances, so the opening event must be raised while
            // StartRoutine is still executing, ahead of the first wait.
            Assert.Equal([(JOVEventName.OnOpponentChoosing, (object?)true)], heard);

            Assert.True(game.Host.RunUntil(() => !routine.IsRunning, 60 * 6));

            Assert.Equal(2, heard.Count);
            Assert.Equal(false, heard[1].Payload);
            // Rounding absorbs the part of a frame by which the routine overshoots a whole second.
            thinkTimes.Add(Math.Round(Runtime.Time.Time - startedAt));
            var pick = side.SelectedCard!;
            Assert.NotNull(pick.CardConfig);
            // The pick must agree with its own card: its upgrade level is copied from the config,
            // and its character level is the deck entry found under the card's CharacterUniqueId.
            Assert.Equal(pick.CardConfig!.UpgradeLevel, pick.UpgradeLevel);
            Assert.Equal(levels[pick.CardConfig.CharacterUniqueId], pick.CharacterLevelData);
            Assert.Equal(0, pick.Value);
        }

        Assert.Equal([3d, 4d], thinkTimes.Order());
    }

    [Fact]
    public void An_opponent_without_possible_cards_makes_no_pick()
    {
        using var game = new GameTestHost();
        SignedIn(game);
        var host = game.Add<RoutineHost>();
        var side = new JOVGameActorController([], 3, isAI: true);

        var routine = host.StartRoutine(side.MakeSelection(1, comeback: false));
        // The routine must still run to its end with an empty deck; otherwise a caller waiting on
        // it would never continue.
        Assert.True(game.Host.RunUntil(() => !routine.IsRunning, 60 * 6));

        Assert.Null(side.SelectedCard);
    }

    [Fact]
    public void Activating_the_opponents_pick_reveals_it_then_records_it_then_changes_the_army()
    {
        using var game = new GameTestHost();
        var registry = SignedIn(game);
        var field = SceneObject.Create("Registry").AddComponent<JOVCharacterManagerComponent>();
        // Chosen by its properties, not by an id, so the test survives changes to card data; a
        // positive SummonAmount ensures that activation visibly changes the army.
        var card = registry.CardManager!.GetCardConfig(c => c.CardType == JOVCardType.SummonUnits && c.SummonAmount > 0)!;
        var side = new JOVGameActorController(new() { [card.CharacterUniqueId] = 1 }, 3, isAI: true, field);
        side.SelectedCard = new JOVCombatCardHelper { CardConfig = card, UpgradeLevel = card.UpgradeLevel, CharacterLevelData = 1 };
        var seenAtReveal = new List<(object? Payload, int Recorded, int Groups)>();
        // The listener samples the controller at the moment of the event. Zero recorded configs
        // and zero groups there prove that the reveal comes before both changes, which the final
        // state alone could not show.
        JOVManager.Instance!.EventManager!.AddListener(JOVEventName.OnOpponentRevealChoosedCard,
            payload => seenAtReveal.Add((payload, side.SelectedConfigs.Count, side.CurrentCardData.Count)));

        side.ActivateCard();

        Assert.Equal([((object?)card, 0, 0)], seenAtReveal);
        Assert.Equal([card], side.SelectedConfigs);
        var group = Assert.Single(side.CurrentCardData);
        Assert.Equal(card.SummonAmount, group.Value);
        // Activation uses up the pick, so a new one must be set before the next activation can do
        // anything.
        Assert.Null(side.SelectedCard);
    }

    [Fact]
    public void The_players_pick_is_activated_without_a_reveal()
    {
        using var game = new GameTestHost();
        var registry = SignedIn(game);
        var field = SceneObject.Create("Registry").AddComponent<JOVCharacterManagerComponent>();
        var card = registry.CardManager!.GetCardConfig(c => c.CardType == JOVCardType.SummonUnits && c.SummonAmount > 0)!;
        // Apart from isAI being false, the setup mirrors the opponent's test, so the missing
        // reveal event comes down to that flag.
        var side = new JOVGameActorController(new() { [card.CharacterUniqueId] = 1 }, 3, isAI: false, field);
        side.SelectedCard = new JOVCombatCardHelper { CardConfig = card, UpgradeLevel = card.UpgradeLevel, CharacterLevelData = 1 };
        var heard = Listen(JOVEventName.OnOpponentRevealChoosedCard);

        side.ActivateCard();

        Assert.Empty(heard);
        Assert.Equal(card.SummonAmount, Assert.Single(side.CurrentCardData).Value);
    }

    [Fact]
    public void Activating_without_a_pick_does_nothing()
    {
        using var game = new GameTestHost();
        SignedIn(game);
        // Built as the opponent, since only that side reveals; a silent listener on a player's
        // side would prove nothing.
        var side = new JOVGameActorController([], 3, isAI: true);
        var heard = Listen(JOVEventName.OnOpponentRevealChoosedCard);

        side.ActivateCard();

        Assert.Empty(heard);
        Assert.Empty(side.SelectedConfigs);
        Assert.Empty(side.CurrentCardData);
    }

    [Theory]
    [InlineData((JOVCardType)0)]
    [InlineData((JOVCardType)99)]
    public void A_pick_that_no_card_action_serves_is_used_up_and_leaves_the_army_alone(JOVCardType type)
    {
        using var game = new GameTestHost();
        SignedIn(game);
        var field = SceneObject.Create("Registry").AddComponent<JOVCharacterManagerComponent>();
        // SummonAmount is 3 and the character has a level in the deck, so only the unserved card
        // type can explain why no group or unit appears.
        var card = new CardConfig { UniqueId = 1, CharacterUniqueId = 1001, CardType = type, SummonAmount = 3 };
        var side = new JOVGameActorController(new() { [1001] = 1 }, 3, isAI: false, field);
        side.SelectedCard = new JOVCombatCardHelper { CardConfig = card };

        side.ActivateCard();

        Assert.Null(side.SelectedCard);
        Assert.Empty(side.CurrentCardData);
        Assert.Empty(field.PlayerCharacters);
    }

    [Fact]
    public void A_pick_without_a_card_is_reported_and_used_up()
    {
        using var game = new GameTestHost();
        SignedIn(game);
        var side = new JOVGameActorController([], 3, isAI: true);
        // Unlike a null pick, which is ignored silently, a helper without a CardConfig is logged
        // and cleared. It must stop before the reveal and the recording, since both would have no
        // card to pass on.
        side.SelectedCard = new JOVCombatCardHelper();
        var heard = Listen(JOVEventName.OnOpponentRevealChoosedCard);

        side.ActivateCard();

        Assert.Null(side.SelectedCard);
        Assert.Empty(heard);
        Assert.Empty(side.SelectedConfigs);
        Assert.Contains(game.Host.LogEntries, e => e.Message.Contains("CardConfig is null, cannot create card action.", StringComparison.Ordinal));
    }
}
