/*
 * Follows the player's combat record through matches, trophies and arena changes, with the manager
 * created on its own after a sign-in. Trophies move in two steps: AddTrophies stores them as
 * pending, and ApplyPendingTrophies adds them to the total and may promote the player. Many tests
 * look at both the live record and the one queued for saving, since a change must reach both and
 * an ignored call must queue nothing.
 */
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Combat;

// Runs on the shipped league table: arena 1 has the goal 60, the last arena is 10.
public class JOVCombatManagerTests
{
    /// <summary>
    /// Signing in comes first because the constructor already works on the saved record: it can
    /// apply pending trophies before any test calls the manager. Passing null starts a player with
    /// no record.
    /// </summary>
    private static JOVCombatManager Start(GameTestHost game, JOVCombatData? saved = null)
    {
        if (saved is null)
        {
            SignIn(game);
        }
        else
        {
            SignIn(game, (nameof(JOVCombatData), saved));
        }
        return Create(ready => new JOVCombatManager(ready));
    }

    [Fact]
    public void A_new_player_is_in_arena_one_of_one_and_the_record_waits_for_its_first_change()
    {
        using var game = new GameTestHost();

        var combat = Start(game);

        var data = combat.GetCombatData();
        Assert.Equal((1, 1, 0, 0, 0), (data.MaxArena, data.CurrentArena, data.Trophies, data.PendingTrophies, combat.GetTotalMatches()));
        // The defaults exist in memory but are not queued; the first match result below triggers
        // the first save.
        Assert.Null(Queued<JOVCombatData>());
        Assert.Equal("Meadow of Asphodel", combat.GetCurrentLeagueConfig()!.ArenaName);

        combat.SetMatchConclusion(isWin: false);
        Assert.Equal(1, Queued<JOVCombatData>()!.TotalLoseAmount);
    }

    [Fact]
    public void The_saved_record_uses_its_short_keys()
    {
        using var game = new GameTestHost();
        var combat = Start(game, new JOVCombatData { Trophies = 7, TotalWinAmount = 2, MaxArena = 3, CurrentArena = 2 });

        combat.SetMatchConclusion(isWin: true);

        // The whole string is compared, so renaming a key, adding a field or changing the field
        // order breaks this test as a warning for records already saved. The win raises wa from 2
        // to 3.
        Assert.Equal("{\"tr\":7,\"pe\":0,\"wa\":3,\"lo\":0,\"ma\":3,\"cu\":2}", QueuedJson(nameof(JOVCombatData)));
    }

    [Fact]
    public void A_victory_the_lobby_never_showed_counts_at_start_up_even_with_a_lower_arena_selected()
    {
        using var game = new GameTestHost();

        // A positive pending amount is added at start-up although arena 1 is selected below the
        // highest arena 3: 50 + 30 = 80. Both arena numbers stay as they were.
        var combat = Start(game, new JOVCombatData { Trophies = 50, PendingTrophies = 30, MaxArena = 3, CurrentArena = 1 });

        var data = combat.GetCombatData();
        Assert.Equal((80, 0, 3, 1), (data.Trophies, data.PendingTrophies, data.MaxArena, data.CurrentArena));
        Assert.Equal(80, Queued<JOVCombatData>()!.Trophies);
    }

    [Fact]
    public void A_defeat_kept_pending_in_a_lower_arena_stays_pending_at_start_up()
    {
        using var game = new GameTestHost();

        // The counterpart with a negative amount: the -20 is neither applied nor cleared while a
        // lower arena is selected, and nothing is queued.
        var combat = Start(game, new JOVCombatData { Trophies = 50, PendingTrophies = -20, MaxArena = 3, CurrentArena = 1 });

        Assert.Equal((50, -20), (combat.GetCombatData().Trophies, combat.GetCombatData().PendingTrophies));
        Assert.Null(Queued<JOVCombatData>());
    }

    /// <summary>
    /// The goal of arena 1 is 60. 39 + 20 = 59 stays below it, and 40 + 20 = 60 promotes because
    /// reaching the goal is enough. 55 + 20 = 75 also promotes, but the surplus of 15 is not
    /// carried over and the trophies restart at 0.
    /// </summary>
    [Theory]
    // trophies before, won -> max arena and trophies after the lobby applies them
    [InlineData(39, 20, 1, 59)]
    [InlineData(40, 20, 2, 0)]
    [InlineData(55, 20, 2, 0)]
    public void A_won_match_promotes_once_the_lobby_applies_it_at_the_exact_goal(int before, int won, int arena, int after)
    {
        using var game = new GameTestHost();
        var combat = Start(game, new JOVCombatData { Trophies = before });

        combat.AddTrophies(won);
        // Before the lobby applies them, the won trophies sit in the pending field and are already
        // queued, so they would survive a restart at this point.
        Assert.Equal((before, won), (combat.GetCombatData().Trophies, Queued<JOVCombatData>()!.PendingTrophies));
        combat.ApplyPendingTrophies();

        Assert.Equal((arena, arena, after, 0), (combat.GetCombatData().MaxArena, combat.GetCombatData().CurrentArena, combat.GetCombatData().Trophies, combat.GetCombatData().PendingTrophies));
        Assert.Equal(after, Queued<JOVCombatData>()!.Trophies);
    }

    [Fact]
    public void Promotion_stops_at_the_last_configured_arena()
    {
        using var game = new GameTestHost();
        // 1490 + 40 = 1530. With no arena after 10 the total is kept instead of being reset as on
        // a promotion, and the missing next arena must not be reported as a fault.
        var combat = Start(game, new JOVCombatData { Trophies = 1490, MaxArena = 10, CurrentArena = 10 });

        combat.AddTrophies(40);
        combat.ApplyPendingTrophies();

        Assert.Equal((10, 10, 1530), (combat.GetCombatData().MaxArena, combat.GetCombatData().CurrentArena, combat.GetCombatData().Trophies));
        Assert.Equal("Olympus Summit", combat.GetCurrentLeagueConfig()!.ArenaName);
        Assert.Empty(game.Crash.Exceptions);
    }

    [Fact]
    public void The_lobby_arrows_move_within_the_arenas_reached_and_save_the_choice()
    {
        using var game = new GameTestHost();
        var combat = Start(game, new JOVCombatData { MaxArena = 2, CurrentArena = 2 });

        // Already at the highest arena reached, so the choice stays at 2, yet the record is queued
        // all the same.
        combat.AddArena();
        Assert.Equal(2, Queued<JOVCombatData>()!.CurrentArena);
        combat.ReduceArena();
        // The second step down finds arena 1 selected and stays there, as the lower end is 1.
        combat.ReduceArena();
        Assert.Equal(1, Queued<JOVCombatData>()!.CurrentArena);
        // A request beyond the arenas reached is limited to MaxArena, here from 5 to 2.
        combat.SetCurrentArena(5);
        Assert.Equal(2, combat.GetCombatData().CurrentArena);
    }

    [Fact]
    public void Trophies_do_not_count_while_a_lower_arena_is_selected()
    {
        using var game = new GameTestHost();
        var combat = Start(game, new JOVCombatData { Trophies = 10, MaxArena = 2, CurrentArena = 1 });

        // 500 would be far past a goal of 60, so an unchanged total and arena show that the call
        // is dropped as a whole and not merely capped.
        combat.SetTrophies(500);

        Assert.Equal((10, 2), (combat.GetCombatData().Trophies, combat.GetCombatData().MaxArena));
        Assert.Null(Queued<JOVCombatData>());
    }

    [Fact]
    public void Without_tuning_the_fault_is_reported_and_lookups_yield_none()
    {
        using var content = new ContentFolder().Remove("CombatConfig");
        using var game = new GameTestHost(contentDirectory: content.Path);

        var combat = Start(game);

        Assert.Null(combat.GetCurrentLeagueConfig());
        // The config object still exists without its file and just lacks leagues. The league
        // lookup is therefore what returns null, and it reports the arena number it was asked for.
        Assert.NotNull(combat.GetCombatConfig());
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("CombatConfig has no LeagueConfigs"));
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("GetLeagueConfig, leagueConfig is null, arenaNumber = 1"));
    }
}
