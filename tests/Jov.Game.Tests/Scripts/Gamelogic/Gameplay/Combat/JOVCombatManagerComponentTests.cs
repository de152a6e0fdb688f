/*
 * Plays whole matches in a BattleFlowScene and checks the course of a round, the match result and
 * the handling of time away from the game. The scene writes each step with its time and payload to
 * a Timeline, and tests run the host until a named step appears, then compare times and counts.
 * RoundLoser decides who loses a round, so outcomes do not hang on real fights. GoAway and
 * ComeBack act out an absence, which the battle makes up at a faster time scale. Two clocks
 * matter: Runtime.Time.Time follows the time scale, RealtimeSinceStartup does not.
 */
using Jov.Engine;
using Jov.Game.Scenes;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat;

public sealed class JOVCombatManagerComponentTests
{
    private const double Frame = 1.0 / 60.0;
    /// <summary>
    /// Ten minutes of frames, the limit for runs that have to get through several rounds.
    /// </summary>
    private const int MatchFrames = 60 * 60 * 10;

    /// <summary>
    /// The default tolerance of 2.5 frames, about 0.04 s, allows for waits that end on the next
    /// whole frame and for steps that follow one another a frame apart.
    /// </summary>
    private static void AssertNear(double expected, double actual, double tolerance = 2.5 * Frame) =>
        Assert.InRange(actual, expected - tolerance, expected + tolerance);

    /// <summary>
    /// Both limits are exclusive, so a step at exactly the start of the fight is not counted.
    /// </summary>
    private static int CountBetween(BattleFlowScene scene, string step, double from, double to) =>
        scene.TimesOf(step).Count(t => t > from && t < to);

    /// <summary>
    /// The event is raised with true when the opponent begins to choose and with false when it is
    /// done. Counting the true ones gives one per pick.
    /// </summary>
    private static int ChoosingStarts(BattleFlowScene scene, double from, double to) =>
        scene.Timeline.Count(e => e.Step == nameof(JOVEventName.OnOpponentChoosing) && Equals(e.Payload, true) && e.At > from && e.At < to);

    [Fact]
    public void A_round_runs_its_picks_then_the_fight_then_the_heart_loss_under_the_transition()
    {
        using var scene = BattleFlowScene.Open();
        // True makes the player lose the round, false the opponent, and null names no loser.
        scene.RoundLoser = _ => true;
        // Both start at a value that no real reading can give, so a handler or a step that never
        // ran fails the checks below.
        var heartsAtResult = -1;
        var fieldAtCombatEnd = -1;
        // The event is static, so the handler is taken off in the finally even when a wait fails;
        // otherwise it would outlive this scene.
        Jov.Game.Scripts.Gamelogic.Gameplay.Combat.JOVCombatManagerComponent.OnRoundResult.Add(OnResult);
        try
        {
            Assert.True(scene.RunUntilStep("CombatEnd"));
            // The units are cleared around the combat's end, so the field is counted one frame
            // later.
            scene.Game.Host.Step();
            fieldAtCombatEnd = scene.Field.PlayerCharacters.Count + scene.Field.EnemyCharacters.Count;
            Assert.True(scene.Game.Host.RunUntil(() => scene.Panel.Owner.ActiveSelf, 60 * 30));
        }
        finally
        {
            Jov.Game.Scripts.Gamelogic.Gameplay.Combat.JOVCombatManagerComponent.OnRoundResult.Remove(OnResult);
        }
        // Taken on the scaled clock, the same one the timeline's times are compared with.
        var comebackAt = Runtime.Time.Time;

        var created = scene.FirstAt("Created");
        var fightAt = scene.FirstAt(nameof(JOVEventName.OnStartBattle));
        var decided = scene.FirstAt("Decided");
        // 1 s start wait, then the first pick's 0.5 s.
        AssertNear(created + 1.0 + 0.5, scene.TimesOf(nameof(JOVEventName.OnOpponentChoosing)).First());
        // Counted up to the fight, because a comeback pick or the next round would add more of the
        // same steps.
        Assert.Equal(3, ChoosingStarts(scene, 0, fightAt));
        Assert.Equal(3, CountBetween(scene, nameof(JOVEventName.OnOpponentRevealChoosedCard), 0, fightAt));
        // The payload is the number of the round, counted from 1.
        Assert.Equal(1, scene.Timeline.Single(e => e.Step == nameof(JOVEventName.OnStartBattle)).Payload);
        AssertNear(fightAt, decided);
        AssertNear(decided + 2.0, scene.FirstAt("RoundResult"));
        // The payload tells whether the player won the round; false fits the loser chosen above,
        // and the combat's end below carries the same value.
        Assert.Equal(false, scene.Timeline.Single(e => e.Step == "RoundResult").Payload);
        // The heart is already gone when the result is announced, so listeners can show the new
        // count of 2.
        Assert.Equal(2, heartsAtResult);
        AssertNear(decided + 6.0, scene.FirstAt("CombatEnd"));
        Assert.Equal(false, scene.Timeline.Single(e => e.Step == "CombatEnd").Payload);
        Assert.Equal(0, fieldAtCombatEnd);
        // The comeback pick opens after the transition (about 7.15 s), the respawn's formation and 1 s.
        Assert.True(comebackAt >= decided + 7.15 + 1.0, $"comeback at {comebackAt - decided:0.00} s");
        Assert.True(scene.Panel.ComebackText!.ActiveSelf);
        // The opponent won the round and must not get a comeback pick of its own.
        Assert.Equal(0, ChoosingStarts(scene, decided, comebackAt + 1));
        Assert.Equal(3, scene.Enemy.Health);

        // Reads the health at the moment of the event, since a later reading could not tell
        // whether the heart was lost before or after it.
        void OnResult(bool _) => heartsAtResult = scene.Player.Health;
    }

    [Fact]
    public void The_side_that_loses_its_last_heart_loses_the_match_at_once()
    {
        using var scene = BattleFlowScene.Open();
        scene.RoundLoser = _ => true;

        Assert.True(scene.RunUntilStep(nameof(JOVEventName.OnShowLosePanel), maxFrames: MatchFrames));

        // Each side has three hearts and a lost round costs one, so the match ends after exactly
        // three fights.
        Assert.Equal(3, scene.TimesOf(nameof(JOVEventName.OnStartBattle)).Count);
        Assert.Equal((0, 3), (scene.Player.Health, scene.Enemy.Health));
        var lastDecided = scene.TimesOf("Decided").Last();
        // No respawn and no comeback pick: the result follows the transition's end.
        AssertNear(lastDecided + 2.0 + 5.15, scene.FirstAt(nameof(JOVEventName.OnShowLosePanel)), 0.1);
        Assert.Equal(0, ChoosingStarts(scene, lastDecided, double.MaxValue));
        Assert.Empty(scene.Field.PlayerCharacters);
        Assert.True(scene.Combat.IsMatchOver);

        // Every routine of the match has stopped.
        var heard = scene.Timeline.Count;
        // Long enough for another pick to open if a routine were still running, and each one would
        // add to the timeline.
        scene.RunSeconds(20);
        Assert.Equal(heard, scene.Timeline.Count);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_the_loser_of_a_round_makes_the_comeback_pick(bool playerLoses, bool opponentPicks)
    {
        using var scene = BattleFlowScene.Open();
        // Only the first round gets a loser, so a comeback pick seen here belongs to it.
        scene.RoundLoser = round => round == 1 ? playerLoses : null;

        Assert.True(scene.RunUntilStep("CombatEnd"));
        var combatEnd = scene.FirstAt("CombatEnd");
        var panelShown = false;
        // The condition also records: it runs every frame and keeps panelShown true once the
        // comeback panel has been seen, even if the panel closes again before the wait ends.
        Assert.True(scene.Game.Host.RunUntil(() =>
        {
            panelShown |= scene.Panel.Owner.ActiveSelf && scene.Panel.ComebackText!.ActiveSelf;
            // Three reveals belong to round 1, so a fourth is the opponent's next card, from its
            // comeback or from round 2. If the panel opens although the opponent lost, the wait
            // ends early and the check below fails.
            return scene.TimesOf(nameof(JOVEventName.OnOpponentRevealChoosedCard)).Count > 3 || (panelShown && !playerLoses);
        }, 60 * 40));
        if (playerLoses)
        {
            // The player's comeback runs out its timer; the opponent only picks again in round 2.
            Assert.True(scene.Game.Host.RunUntil(() => ChoosingStarts(scene, combatEnd, double.MaxValue) > 0, 60 * 40));
        }

        Assert.Equal(playerLoses, panelShown);
        var firstChoosing = scene.Timeline.First(e => e.Step == nameof(JOVEventName.OnOpponentChoosing) && e.At > combatEnd);
        // With no match the entry is a default one whose time is 0, which is why the check below
        // asks for a time above 0.
        var comebackReveal = scene.Timeline.FirstOrDefault(e => e.Step == nameof(JOVEventName.OnOpponentRevealChoosedCard) && e.At > combatEnd);
        // The opponent's comeback pick is activated as soon as it is made, before any pick of round 2 opens.
        Assert.Equal(opponentPicks, comebackReveal.At > 0 && comebackReveal.At - firstChoosing.At < 4.5);
    }

    /// <summary>
    /// The index starts at 0 and is compared with the amount as it is, so a fraction gives one more
    /// pick: for 2.5 the indices 0, 1 and 2 are below it, which makes three.
    /// </summary>
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(2f, 2)]
    [InlineData(2.5f, 3)]
    [InlineData(3f, 3)]
    public void Each_side_picks_while_the_pick_index_is_below_the_selection_amount(float selectionAmount, int picks)
    {
        using var scene = BattleFlowScene.Open(selectionAmount: selectionAmount);

        Assert.True(scene.RunUntilStep(nameof(JOVEventName.OnStartBattle)));

        var fightAt = scene.FirstAt(nameof(JOVEventName.OnStartBattle));
        Assert.Equal(picks, ChoosingStarts(scene, 0, fightAt));
        Assert.Equal(picks, CountBetween(scene, nameof(JOVEventName.OnOpponentRevealChoosedCard), 0, fightAt));
        // Nobody clicks in this test, so these cards come from picks that ran out of time; such a
        // pick counts like any other.
        Assert.Equal(picks, scene.Player.SelectedConfigs.Count);
    }

    [Fact]
    public void A_pick_not_made_in_time_is_one_of_the_shown_cards_and_the_opponents_card_follows_a_second_later()
    {
        using var scene = BattleFlowScene.Open();
        Assert.True(scene.Game.Host.RunUntil(() => scene.Panel.Owner.ActiveSelf, 60 * 5));
        var openedAt = Runtime.Time.Time;
        // Copied while the panel is open, because the card views are hidden or filled anew after
        // the pick.
        var shown = scene.Panel.CardUIs.Where(v => v.Owner.ActiveSelf).Select(v => v.CardConfig).ToList();

        // No card is clicked, so the first selected config has to come from the timer running out.
        Assert.True(scene.Game.Host.RunUntil(() => scene.Player.SelectedConfigs.Count == 1, 60 * 15));

        AssertNear(openedAt + scene.Tuning.ChoosingTimer, Runtime.Time.Time, 0.1);
        Assert.Contains(scene.Player.SelectedConfigs[0], shown);
        Assert.False(scene.Panel.Owner.ActiveSelf);
        var activatedAt = Runtime.Time.Time;
        Assert.True(scene.RunUntilStep(nameof(JOVEventName.OnOpponentRevealChoosedCard)));
        // A lower limit only: if the opponent were still thinking, its card would come later
        // still.
        Assert.True(scene.FirstAt(nameof(JOVEventName.OnOpponentRevealChoosedCard)) >= activatedAt + 1.0);
    }

    [Fact]
    public void A_clicked_card_is_the_one_activated()
    {
        using var scene = BattleFlowScene.Open();
        Assert.True(scene.Game.Host.RunUntil(() => scene.Panel.Owner.ActiveSelf, 60 * 5));
        // The second of the visible cards, the same one that ClickCard(1) presses below.
        var clicked = scene.Panel.CardUIs.Where(v => v.Owner.ActiveSelf).ElementAt(1).CardConfig;

        scene.ClickCard(1);
        Assert.True(scene.Game.Host.RunUntil(() => scene.Player.SelectedConfigs.Count == 1, 60 * 15));

        // Compares by reference, so an equal copy or another card picked by the timer does not
        // pass.
        Assert.Same(clicked, scene.Player.SelectedConfigs[0]);
    }

    [Fact]
    public void An_opponent_still_thinking_when_its_card_is_due_is_waited_for()
    {
        using var scene = BattleFlowScene.Open();
        // The player's pick times out long before the opponent's think time (3 or 4 s) ends.
        scene.Tuning.ChoosingTimer = 0.2f;

        Assert.True(scene.RunUntilStep(nameof(JOVEventName.OnStartBattle)));

        var fightAt = scene.FirstAt(nameof(JOVEventName.OnStartBattle));
        // The "or" belongs to the pattern and not to the whole condition, so the time limit covers
        // both step names. The payload is written into the text to tell the start of choosing from
        // its end.
        var steps = scene.Timeline.Where(e => e.At < fightAt && e.Step is nameof(JOVEventName.OnOpponentChoosing) or nameof(JOVEventName.OnOpponentRevealChoosedCard))
            .Select(e => e.Step == nameof(JOVEventName.OnOpponentChoosing) ? $"choosing {e.Payload}" : "reveal").ToList();
        // In each of the three picks the opponent must finish choosing before its card is
        // revealed; a reveal that did not wait would come before "choosing False".
        Assert.Equal(Enumerable.Repeat<string[]>(["choosing True", "choosing False", "reveal"], 3).SelectMany(s => s), steps);
        Assert.Equal(3, scene.Enemy.SelectedConfigs.Count);
        Assert.Equal(3, scene.Player.SelectedConfigs.Count);
    }

    // A tuning fault: every fighting character lacks its damage. Its units cannot be built, so none
    // is announced and no army keeps a group that would flash onto the field every round.
    [Fact]
    public void A_character_missing_a_required_stat_is_never_announced_and_its_group_never_comes_back()
    {
        using var scene = BattleFlowScene.Open();
        // With no loser the match loses no hearts and goes on to the second fight this test needs.
        scene.RoundLoser = _ => null;
        var broken = scene.Registry.CharacterManager!.GetAllCharacterConfig().CharacterConfigs!
            .Where(c => c.CharacterType == JOVCharacterType.Spawnable).ToList();
        foreach (var config in broken)
        {
            // Changes the configs held by the character manager itself, so the picks of both sides
            // meet the broken cards. It has to happen before the first pick.
            config.CharacterStats = config.CharacterStats!.Where(s => s.StatType != JOVStatType.Damage).ToArray();
        }
        var announced = new List<JOVCombatCharacterComponent>();
        void OnSpawn(JOVCombatCharacterComponent? unit, bool _)
        {
            // A failed spawn may be announced with null, and ability cards keep their stats, so
            // neither counts as a broken unit.
            if (unit is not null && unit.CharacterConfig!.CharacterType == JOVCharacterType.Spawnable)
            {
                announced.Add(unit);
            }
        }
        JOVCharacterManagerComponent.OnCharacterSpawn.Add(OnSpawn);
        try
        {
            // Waits for the second fight, because a group that was wrongly kept would return to
            // the field between the rounds.
            Assert.True(scene.RunUntilStep(nameof(JOVEventName.OnStartBattle), count: 2, maxFrames: MatchFrames));
        }
        finally
        {
            JOVCharacterManagerComponent.OnCharacterSpawn.Remove(OnSpawn);
        }

        Assert.Empty(announced);
        // Groups are matched by id, and a group without a card config does not count as broken.
        bool IsBroken(JOVCombatCardHelper group) => broken.Any(c => c.UniqueId == group.CardConfig?.CharacterUniqueId);
        Assert.DoesNotContain(scene.Player.CurrentCardData, IsBroken);
        Assert.DoesNotContain(scene.Enemy.CurrentCardData, IsBroken);
        // The failure is reported as an exception message while the match runs on, so a tuning
        // fault stays visible in the log.
        Assert.Contains(scene.Game.Crash.ExceptionMessages, m => m.Contains("has no Damage stat", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fast_time_scale_missing_from_the_tuning_makes_the_absence_up_at_normal_speed()
    {
        using var scene = BattleFlowScene.Open();
        // A scale of 0 would stop the battle for good if it were used as it stands; the make-up
        // has to fall back to 1.
        scene.Tuning.PauseFastTimeScale = 0f;
        scene.RunSeconds(3);

        scene.GoAway(4);
        var backReal = Runtime.Time.RealtimeSinceStartup;
        scene.ComeBack();

        // The time scale is 1 during this make-up and after it, so the blocker's disappearance is
        // the sign that it is over.
        Assert.True(scene.Game.Host.RunUntil(() => !JOVExtensionFind("PauseBlocker").ActiveSelf, 60 * 10));
        // At normal speed the 4 s away take 4 real seconds to make up.
        AssertNear(4.0, Runtime.Time.RealtimeSinceStartup - backReal);
        Assert.Equal(1f, Runtime.Time.TimeScale);
    }

    /// <summary>
    /// The pick's own 0.5 s comes on top of both waits, and an unfinished tutorial adds 2 s: 1.5 s
    /// against 3.5 s.
    /// </summary>
    [Theory]
    [InlineData(true, 1.0 + 0.5)]
    [InlineData(false, 1.0 + 2.0 + 0.5)]
    public void The_first_pick_opens_after_the_start_wait_which_the_combat_tutorial_lengthens(bool tutorialFinished, double wait)
    {
        using var scene = BattleFlowScene.Open(tutorialFinished);
        if (!tutorialFinished)
        {
            // The tutorial's welcome holds the game (scaled time stands still) until it is tapped.
            Assert.True(scene.Game.Host.RunUntil(() => GameTestHost.Find("Canvas/TutorialCanvas/WelcomeStep/TapArea")?.ActiveInHierarchy == true, 120));
            // Needed for the run to go on: until the tap the scaled clock stands still and the
            // pick would never open.
            scene.Game.Click(GameTestHost.Find("Canvas/TutorialCanvas/WelcomeStep/TapArea")!);
        }

        Assert.True(scene.RunUntilStep(nameof(JOVEventName.OnOpponentChoosing)));

        // Both times are on the scaled clock, so the time the welcome held the game does not count
        // towards the wait.
        AssertNear(scene.FirstAt("Created") + wait, scene.FirstAt(nameof(JOVEventName.OnOpponentChoosing)));
    }

    [Fact]
    public void The_tutorial_opponent_fields_its_characters_at_level_zero()
    {
        using var scene = BattleFlowScene.Open(tutorialFinished: false);

        // Assert.All passes on an empty collection, so this check has to come first to give the
        // next one any meaning.
        Assert.NotEmpty(scene.Enemy.CharacterLevels);
        Assert.All(scene.Enemy.CharacterLevels, entry => Assert.Equal(0, entry.Value));
        Assert.Equal(scene.Registry.CharacterManager!.GetDeckLevels(), scene.Player.CharacterLevels);
    }

    /// <summary>
    /// The threshold is set to the absence plus the margin. With 0 both are equal and the match is
    /// lost, so the limit itself counts; half a second more and the match goes on.
    /// </summary>
    [Theory]
    [InlineData(0.0, true)]
    [InlineData(0.5, false)]
    public void An_absence_as_long_as_the_threshold_loses_the_match_without_reward_or_panel(double margin, bool lost)
    {
        using var scene = BattleFlowScene.Open();
        scene.RunSeconds(3);
        var combat = scene.Registry.CombatManager!;
        combat.SetTrophies(30);
        var trophies = combat.GetCombatData().Trophies;
        var coins = scene.Registry.ScoreManager!.GetScore(JOVScoreType.Coin);
        var losses = combat.GetCombatData().TotalLoseAmount;

        // GoAway returns the length of the absence, which lets the threshold be set to exactly
        // that before ComeBack compares the two.
        var away = scene.GoAway(20);
        scene.Tuning.PauseLoseThreshold = away + margin;
        scene.ComeBack();
        // The return to the menu is a scene load, which needs a frame or so to take effect.
        scene.Game.Host.Step(2);

        Assert.Equal(lost ? GameScenes.MainMenu : GameScenes.Battle, Runtime.Scenes.ActiveScene.BuildIndex);
        var loseTrophies = combat.GetCurrentLeagueConfig()!.LoseTrophies;
        Assert.Equal(lost ? trophies - loseTrophies : trophies, combat.GetCombatData().Trophies);
        Assert.Equal(lost ? losses + 1 : losses, combat.GetCombatData().TotalLoseAmount);
        // Unlike a match lost in play, this one pays no coins, while the trophies and the count of
        // losses do change.
        Assert.Equal(coins, scene.Registry.ScoreManager.GetScore(JOVScoreType.Coin));
        Assert.DoesNotContain(scene.Timeline, e => e.Step == nameof(JOVEventName.OnShowLosePanel));
        // The list pattern asks whether the last match saved is a lost one. In the other case no
        // match has been saved yet, so it must not fit.
        Assert.Equal(lost, Saved<JOVOpponentData>(scene.Game) is { Matches: [.., false] });
        // After a loss the normal scale is back; otherwise the absence is still being made up two
        // frames after the return.
        Assert.Equal(lost ? 1f : scene.Tuning.PauseFastTimeScale, Runtime.Time.TimeScale);
    }

    [Fact]
    public void An_absence_is_made_up_at_the_fast_time_scale_behind_the_blocker()
    {
        using var scene = BattleFlowScene.Open();
        scene.Tuning.PauseFastTimeScale = 2f;
        scene.RunSeconds(3);
        // Looked up by name when the scene has no parts to offer.
        var blocker = scene.Parts?.Ui.PauseBlocker ?? JOVExtensionFind("PauseBlocker");

        scene.GoAway(10);
        var backReal = Runtime.Time.RealtimeSinceStartup;
        var backScaled = Runtime.Time.Time;
        scene.ComeBack();

        Assert.Equal(2f, Runtime.Time.TimeScale);
        Assert.True(blocker.ActiveSelf);
        Assert.True(scene.Game.Host.RunUntil(() => Runtime.Time.TimeScale == 1f, 60 * 10));
        // 10 s at double speed take 5 real seconds, while the scaled clock in the next check moves
        // on by the full 10.
        AssertNear(5.0, Runtime.Time.RealtimeSinceStartup - backReal);
        AssertNear(10.0, Runtime.Time.Time - backScaled, 5 * Frame);
        Assert.False(blocker.ActiveSelf);
        Assert.Equal(GameScenes.Battle, Runtime.Scenes.ActiveScene.BuildIndex);
    }

    // The desktop keeps running frames while minimised: the battle must stand still meanwhile, or the
    // absence would pass once in the background and once more in the make-up.
    [Fact]
    public void While_in_the_background_the_battle_stands_still_so_an_absence_is_made_up_once()
    {
        using var scene = BattleFlowScene.Open();
        scene.Tuning.PauseFastTimeScale = 2f;
        scene.RunSeconds(3);
        var leftScaled = Runtime.Time.Time;

        scene.GoAway(6);
        // Half a second of frames while away, as on a desktop that keeps running in the
        // background; the scaled clock must not move in them.
        scene.Game.Host.Step(30);

        Assert.Equal(leftScaled, Runtime.Time.Time, 6);
        Assert.Equal(0f, Runtime.Time.TimeScale);
        scene.ComeBack();
        // The scale goes from 0 straight to the fast one, without a stretch at normal speed.
        Assert.Equal(2f, Runtime.Time.TimeScale);
        Assert.True(scene.Game.Host.RunUntil(() => Runtime.Time.TimeScale == 1f, 60 * 10));
        // Six seconds away (plus the half second of background frames) become that much battle time, not twice it.
        AssertNear(6.5, Runtime.Time.Time - leftScaled, 6 * Frame);
    }

    // The guided first battle: the welcome holds the game when the player leaves; the step is tapped
    // while the absence is still being made up.
    [Fact]
    public void A_tutorial_step_held_through_an_absence_keeps_the_battle_still_and_the_make_up_never_freezes_it()
    {
        using var scene = BattleFlowScene.Open(tutorialFinished: false);
        scene.Tuning.PauseFastTimeScale = 2f;
        const string Tap = "Canvas/TutorialCanvas/WelcomeStep/TapArea";
        Assert.True(scene.Game.Host.RunUntil(() => GameTestHost.Find(Tap)?.ActiveInHierarchy == true, 120));
        // The welcome step holds the game by itself, so two reasons to stand still overlap once
        // the player leaves.
        Assert.Equal(0f, Runtime.Time.TimeScale);

        scene.GoAway(8);
        scene.ComeBack();
        var heldAt = Runtime.Time.Time;
        // Gives a make-up that ignored the open step half a second to move the clock.
        scene.Game.Host.Step(30);

        // Not run fast behind the step: it still stands still.
        Assert.Equal(0f, Runtime.Time.TimeScale);
        Assert.Equal(heldAt, Runtime.Time.Time, 6);

        scene.Game.Click(GameTestHost.Find(Tap)!);
        // The absence is still owed, so the tap must release the battle into the fast scale and
        // not into the normal one.
        Assert.Equal(2f, Runtime.Time.TimeScale);
        // Waits for any change away from 2 and not for 1, so a scale that dropped to 0 ends the
        // wait at once and fails the next check.
        Assert.True(scene.Game.Host.RunUntil(() => Runtime.Time.TimeScale != 2f, 60 * 10));
        Assert.Equal(1f, Runtime.Time.TimeScale);

        // The battle goes on: the first pick opens and its card can be clicked.
        Assert.True(scene.Game.Host.RunUntil(() => scene.Panel.Owner.ActiveSelf, 60 * 10));
        scene.ClickCard();
        Assert.True(scene.Game.Host.RunUntil(() => scene.Player.SelectedConfigs.Count == 1, 60 * 10));
    }

    [Fact]
    public void A_second_absence_during_the_make_up_adds_its_length_and_the_normal_scale_comes_back()
    {
        using var scene = BattleFlowScene.Open();
        scene.Tuning.PauseFastTimeScale = 2f;
        scene.RunSeconds(3);
        scene.GoAway(10);
        scene.ComeBack();
        // 2 real seconds make up 4 of the 10; 6 remain.
        scene.RunSeconds(2);

        // Leaves while part of the first absence is still owed; the rest must be kept and the new
        // 4 s added to it.
        scene.GoAway(4);
        var backReal = Runtime.Time.RealtimeSinceStartup;
        scene.ComeBack();

        Assert.Equal(2f, Runtime.Time.TimeScale);
        // Ends on any scale other than 2, so the check for 1 below also catches a battle left
        // frozen or fast.
        Assert.True(scene.Game.Host.RunUntil(() => Runtime.Time.TimeScale != 2f, 60 * 10));
        // 6 + 4 seconds at double speed.
        AssertNear(5.0, Runtime.Time.RealtimeSinceStartup - backReal, 4 * Frame);
        Assert.Equal(1f, Runtime.Time.TimeScale);
        Assert.Equal(GameScenes.Battle, Runtime.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Two_absences_that_together_reach_the_threshold_lose_the_match()
    {
        using var scene = BattleFlowScene.Open();
        scene.Tuning.PauseFastTimeScale = 2f;
        // Neither absence reaches 20 s alone, so the loss can only come from the sum of the new
        // one and what is still owed.
        scene.Tuning.PauseLoseThreshold = 20;
        scene.RunSeconds(3);
        scene.GoAway(14);
        scene.ComeBack();
        scene.Game.Host.Step(2);
        // The first 14 s stay below the threshold, so the match must still be running here.
        Assert.Equal(GameScenes.Battle, Runtime.Scenes.ActiveScene.BuildIndex);
        // About 14 - 2 x 2/60 s remain; 7 more make 20 or more.
        scene.GoAway(7);
        scene.ComeBack();
        scene.Game.Host.Step(2);

        Assert.Equal(GameScenes.MainMenu, Runtime.Scenes.ActiveScene.BuildIndex);
        // The match was left in the middle of a make-up, and the menu must not inherit the fast
        // scale.
        Assert.Equal(1f, Runtime.Time.TimeScale);
    }

    [Fact]
    public void Coming_back_without_having_left_changes_nothing()
    {
        using var scene = BattleFlowScene.Open();
        // Far shorter than the 5 s played below, so a return that counted time from the start of
        // the scene would lose the match.
        scene.Tuning.PauseLoseThreshold = 1;
        scene.RunSeconds(5);

        scene.ComeBack();
        scene.Game.Host.Step(2);

        Assert.Equal(GameScenes.Battle, Runtime.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(1f, Runtime.Time.TimeScale);
    }

    [Fact]
    public void A_match_that_ends_during_a_make_up_gives_back_the_normal_time_scale_and_hides_the_blocker()
    {
        using var scene = BattleFlowScene.Open();
        scene.Tuning.PauseFastTimeScale = 4f;
        scene.RunSeconds(3);
        // At four times the speed this takes 12.5 real seconds to make up, so the match ends well
        // inside it.
        scene.GoAway(50);
        scene.ComeBack();
        Assert.Equal(4f, Runtime.Time.TimeScale);

        // Ends the match directly, without rounds, so that the make-up is certain to be still
        // under way.
        scene.Combat.OnLose();

        Assert.Equal(1f, Runtime.Time.TimeScale);
        Assert.False((scene.Parts?.Ui.PauseBlocker ?? JOVExtensionFind("PauseBlocker")).ActiveSelf);
        // Longer than the 12.5 s the make-up would have needed, so one that was still running
        // could not end and change the scale unnoticed.
        scene.RunSeconds(20);
        Assert.Equal(1f, Runtime.Time.TimeScale);
    }

    [Fact]
    public void An_absence_after_the_match_has_ended_books_nothing()
    {
        using var scene = BattleFlowScene.Open();
        scene.Tuning.PauseLoseThreshold = 10;
        // Books the win at once. The values are read after it, so only changes made by the absence
        // would show.
        scene.Combat.OnWin();
        var combat = scene.Registry.CombatManager!.GetCombatData();
        // Copies the numbers out, because the data object may be the one that later bookings
        // change.
        var (trophies, pending, losses) = (combat.Trophies, combat.PendingTrophies, combat.TotalLoseAmount);

        // Ten times the threshold: in a running match this absence would cost the match.
        scene.GoAway(100);
        scene.ComeBack();
        scene.Game.Host.Step(3);

        Assert.Equal(GameScenes.Battle, Runtime.Scenes.ActiveScene.BuildIndex);
        Assert.Equal((trophies, pending, losses), (combat.Trophies, combat.PendingTrophies, combat.TotalLoseAmount));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_result_is_booked_before_its_panel_is_raised(bool playerWins)
    {
        using var scene = BattleFlowScene.Open();
        // The same side loses each round, so the match takes three fights.
        scene.RoundLoser = _ => !playerWins;
        var registry = scene.Registry;
        var combat = registry.CombatManager!;
        combat.SetTrophies(30);
        var league = combat.GetCurrentLeagueConfig()!;
        var before = combat.GetCombatData();
        // Kept as plain numbers taken before the match; the expected values below are worked out
        // from them.
        var (trophies, pending, wins, losses) = (before.Trophies, before.PendingTrophies, before.TotalWinAmount, before.TotalLoseAmount);
        var board = registry.LeaderBoardManager!.GetPlayerData().TrophiesData;
        var coins = registry.ScoreManager!.GetScore(JOVScoreType.Coin);
        // Collects the task events from here on, so that a win can be checked for exactly one and
        // a loss for none.
        var heard = Listen(JOVEventName.OnAddTaskProgress);
        object? bookedAtPanel = null;
        var panelEvent = playerWins ? JOVEventName.OnShowWinPanel : JOVEventName.OnShowLosePanel;
        // Takes its readings inside the panel event, which is the only way to see the order: read
        // after the match, the bookings would look right even if they came too late. The last
        // value counts the pools with "Projectile" in their name, which must be gone by then.
        JOVManager.Instance!.EventManager!.AddListener(panelEvent, _ => bookedAtPanel = (
            combat.GetCombatData().TotalWinAmount, combat.GetCombatData().TotalLoseAmount,
            registry.ScoreManager.GetScore(JOVScoreType.Coin), heard.Count,
            JOVManager.Instance.PoolManager!.Pools.Keys.Count(k => k.ToString().Contains("Projectile", StringComparison.Ordinal))));

        Assert.True(scene.RunUntilStep(panelEvent.ToString(), maxFrames: MatchFrames));

        var reward = playerWins ? league.WinReward! : league.LoseReward!;
        var panel = scene.Timeline.Single(e => e.Step == panelEvent.ToString());
        // The payload has to be exactly this tuple type, or the cast throws; a change to what the
        // event carries must be made here too.
        var (count, rewards) = ((int, List<JOVScoreHelper>))panel.Payload!;
        Assert.Equal(playerWins ? league.WinTrophies : league.LoseTrophies, count);
        Assert.Same(reward, Assert.Single(rewards));
        var data = combat.GetCombatData();
        if (playerWins)
        {
            // A win puts its trophies in the pending amount and leaves the total alone, whereas a
            // loss below is taken from the total at once.
            Assert.Equal((trophies, pending + league.WinTrophies), (data.Trophies, data.PendingTrophies));
            Assert.Equal(board + league.LeaderboardProgress, registry.LeaderBoardManager.GetPlayerData().TrophiesData);
            Assert.Equal([(JOVEventName.OnAddTaskProgress, (object?)(JOVTaskType.WinMatch, 1))], heard);
        }
        else
        {
            Assert.Equal((trophies - league.LoseTrophies, 0), (data.Trophies, data.PendingTrophies));
            Assert.Equal(board, registry.LeaderBoardManager.GetPlayerData().TrophiesData);
            Assert.Empty(heard);
        }
        // A match adds one win or one loss, and the reward in coins is paid either way. The number
        // of task events is compared with the one seen at the panel, so a win's event must already
        // be out by then.
        var expectedBooking = (wins + (playerWins ? 1 : 0), losses + (playerWins ? 0 : 1), coins + reward.ScoreAmount, heard.Count, 0);
        Assert.Equal(expectedBooking, bookedAtPanel);
        Assert.Equal(playerWins, Queued<JOVOpponentData>()!.Matches[^1]);
        Assert.Equal(3, scene.TimesOf(nameof(JOVEventName.OnStartBattle)).Count);
    }

    /// <summary>
    /// Throws with the name when the object is missing, so a test stops at the lookup and not later
    /// on a null.
    /// </summary>
    private static Jov.Engine.Scenes.SceneObject JOVExtensionFind(string name) =>
        Jov.Game.Scripts.Core.Utils.JOVExtension.FindInSceneByName(name) ?? throw new InvalidOperationException("no " + name);
}
