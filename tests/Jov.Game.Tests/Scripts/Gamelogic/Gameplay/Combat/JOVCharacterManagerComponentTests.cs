/*
 * Tests the registry that holds both armies: placing units, finding targets, deciding the winner,
 * weighing the sides and clearing the field. Units go in through Spawn, which adds them to the
 * list of their side and announces them through the static OnCharacterSpawn event. Target
 * searches, the winner and the power balance all read those two lists, so a unit's death or
 * removal shows in each of them. The winner needs a formation, a started battle and some frames,
 * while target searches work at once on spawned units.
 */
using System.Numerics;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;
using static Jov.Game.Scripts.Gamelogic.Gameplay.Combat.JOVCharacterManagerComponent;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat;

public sealed class JOVCharacterManagerComponentTests
{
    /// <summary>
    /// Zero is meant with a small tolerance: an offset of 0.000001 still counts as the zero vector,
    /// 0.00002 no longer does.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true, true)]
    [InlineData(0f, 0f, false, true)]
    [InlineData(0.000001f, 0f, true, true)]
    [InlineData(0.00002f, 0f, true, false)]
    [InlineData(0f, -0.00002f, false, false)]
    [InlineData(1.5f, -2f, true, false)]
    public void A_spawn_at_the_zero_vector_goes_to_the_side_spawn_point_and_any_other_position_is_kept(float x, float y, bool isPlayer, bool atSpawnPoint)
    {
        using var field = BattlefieldFixture.Open();
        var announced = new List<(JOVCombatCharacterComponent?, bool)>();
        // A local function gives Add and Remove the same handler. The event is static, so a
        // handler left behind would go on hearing spawns of later tests; hence the finally.
        void Heard(JOVCombatCharacterComponent? unit, bool player) => announced.Add((unit, player));
        OnCharacterSpawn.Add(Heard);
        try
        {
            var unit = field.Spawn(BattlefieldFixture.Character(), isPlayer, new Vector3(x, y, 0f));

            // Each side has its own spawn point, and a position that is not zero is taken over
            // unchanged.
            var expected = atSpawnPoint
                ? (isPlayer ? field.Parts.PlayerSpawnPoint : field.Parts.EnemySpawnPoint).Position
                : new Vector3(x, y, 0f);
            Assert.Equal(expected, unit.Transform.Position);
            Assert.Same(unit, (isPlayer ? field.Registry.PlayerCharacters : field.Registry.EnemyCharacters)[0]);
            // One spawn makes exactly one announcement, carrying the unit and its side.
            Assert.Equal([(unit, isPlayer)], announced);
        }
        finally
        {
            OnCharacterSpawn.Remove(Heard);
        }
    }

    [Fact]
    public void A_spawn_of_a_tier_without_a_template_places_nothing_and_announces_no_unit()
    {
        using var field = BattlefieldFixture.Open();
        var announced = new List<JOVCombatCharacterComponent?>();
        void Heard(JOVCombatCharacterComponent? unit, bool player) => announced.Add(unit);
        OnCharacterSpawn.Add(Heard);
        try
        {
            // A spawn that fails returns null and does not throw.
            Assert.Null(field.Registry.Spawn(BattlefieldFixture.Character(), 0, 3, true, Vector3.Zero));

            Assert.Empty(field.Registry.PlayerCharacters);
            // The event is raised even for a failed spawn, with null for the unit, so a listener
            // has to check for null before using it.
            Assert.Equal([null], announced);
        }
        finally
        {
            OnCharacterSpawn.Remove(Heard);
        }
    }

    /// <summary>
    /// The player's side is the one that must survive: if it is empty the enemy wins, whether or
    /// not the enemy is empty too.
    /// </summary>
    [Theory]
    [InlineData(true, true, JOVWinnerType.Enemy)]
    [InlineData(true, false, JOVWinnerType.Enemy)]
    [InlineData(false, true, JOVWinnerType.Player)]
    public void The_fight_is_decided_when_a_side_is_empty_and_both_empty_in_one_frame_goes_to_the_enemy(bool playerDies, bool enemyDies, JOVWinnerType winner)
    {
        using var field = BattlefieldFixture.Open();
        var character = BattlefieldFixture.Character();
        var player = field.Spawn(character, true, new Vector3(-2f, -3f, 0f));
        var enemy = field.Spawn(character, false, new Vector3(2f, 3f, 0f));
        field.MakeFormation();
        field.Registry.StartBattle();
        field.Run(0.5);
        // While both sides have units the result stays open, which rules out a winner set before
        // the deaths below.
        Assert.Equal(JOVWinnerType.InBattle, field.Registry.BattleWinner);

        if (playerDies)
        {
            player.Die(isAbsoluteDie: true);
        }
        if (enemyDies)
        {
            enemy.Die(isAbsoluteDie: true);
        }
        // Both deaths happen between two steps, so the next frame finds both sides empty together
        // and cannot favour the one that died first.
        field.Game.Host.Step(2);

        Assert.Equal(winner, field.Registry.BattleWinner);
    }

    /// <summary>
    /// Each side counts by the fraction of its army still standing, and the result is the player's
    /// part of the sum: 5 of 10 against 10 of 10 gives 0.5 / (0.5 + 1) = 1/3. If neither side has
    /// anything left, or the armies were empty from the start, the result is an even 0.5 and not a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 10, 10, 1f / 3f)]
    [InlineData(10, 5, 10, 10, 2f / 3f)]
    [InlineData(4, 4, 8, 8, 0.5f)]
    [InlineData(0, 0, 10, 10, 0.5f)]
    [InlineData(3, 0, 10, 10, 1f)]
    [InlineData(0, 3, 10, 10, 0f)]
    [InlineData(2, 2, 0, 0, 0.5f)]
    public void The_power_balance_weighs_what_each_side_kept_of_its_army(int player, int enemy, int initialPlayer, int initialEnemy, float expected)
    {
        Assert.Equal(expected, PowerBalance(player, enemy, initialPlayer, initialEnemy), 4);
    }

    [Fact]
    public void The_power_balance_is_even_after_the_formation_and_moves_with_every_death()
    {
        using var field = BattlefieldFixture.Open();
        var character = BattlefieldFixture.Character();
        var players = Enumerable.Range(0, 2).Select(i => field.Spawn(character, true, new Vector3(i, -3f, 0f))).ToList();
        Enumerable.Range(0, 2).ToList().ForEach(i => field.Spawn(character, false, new Vector3(i, 3f, 0f)));
        field.MakeFormation();
        // The last entry is the latest value reported. Here both sides still have 2 of 2, which is
        // the strength that later deaths are measured against.
        Assert.Equal(0.5f, field.Powers[^1]);

        players[0].Die(isAbsoluteDie: true);

        // The player kept half its army, the opponent all of it: 1 / (2 + 1).
        Assert.Equal(1f / 3f, field.Powers[^1], 4);
        players[1].Die(isAbsoluteDie: true);
        // With no player units left the fraction is 0 / (0 + 1), so the balance reaches its lower
        // end.
        Assert.Equal(0f, field.Powers[^1]);
    }

    [Fact]
    public void Of_equally_near_targets_the_newest_wins_and_dead_or_excluded_units_are_skipped()
    {
        using var field = BattlefieldFixture.Open();
        var character = BattlefieldFixture.Character();
        // A unit with a respawn left stays listed while it is down.
        var respawning = BattlefieldFixture.Character(extra: (JOVStatType.RespawnAmount, 1f));
        // Stands 2 units from both the older and the newer enemy and 4 from the farther one, so
        // the first search is a tie.
        var requester = field.Spawn(character, true, new Vector3(0f, -1f, 0f));
        var older = field.Spawn(character, false, new Vector3(-2f, -1f, 0f));
        var newer = field.Spawn(respawning, false, new Vector3(2f, -1f, 0f));
        var farther = field.Spawn(character, false, new Vector3(0f, 3f, 0f));

        // True searches the enemy side. On equal distance the unit spawned last is returned.
        Assert.Same(newer, field.Registry.GetTarget(requester.Transform, true, null));
        Assert.Same(older, field.Registry.GetTarget(requester.Transform, true, [newer]));
        Assert.Same(farther, field.Registry.GetTarget(requester.Transform, true, [newer, older]));
        // With every enemy excluded, or without a requester as in the next line, the search gives
        // null.
        Assert.Null(field.Registry.GetTarget(requester.Transform, true, [newer, older, farther]));
        Assert.Null(field.Registry.GetTarget(null, true, null));

        // Far more damage than its health. The respawn left keeps it in the list, so the search
        // itself has to skip it.
        newer.TakeDamage(1000f, null);
        Assert.Contains(newer, field.Registry.EnemyCharacters);
        Assert.Same(older, field.Registry.GetTarget(requester.Transform, true, null));
        // The false flag searches the player's side. The requester's own state does not matter: a
        // unit that is down still finds a target.
        Assert.Same(requester, field.Registry.GetTarget(newer.Transform, false, null));
    }

    [Fact]
    public void Closest_targets_come_nearest_first_within_an_inclusive_range_and_range_zero_takes_the_whole_side_dead_or_alive()
    {
        using var field = BattlefieldFixture.Open();
        var character = BattlefieldFixture.Character();
        var near = field.Spawn(character, false, new Vector3(1f, 0f, 0f));
        var far = field.Spawn(character, false, new Vector3(3f, 0f, 0f));
        // Spawned last though it is second nearest, so the order expected below can only come from
        // sorting by distance.
        var middle = field.Spawn(BattlefieldFixture.Character(extra: (JOVStatType.RespawnAmount, 1f)), false, new Vector3(0f, 2f, 0f));
        middle.TakeDamage(1000f, null);
        Assert.True(middle.IsDead);

        // Range 0 means no limit, and the dead unit is included, unlike in GetTarget; code that
        // wants living units has to check IsDead itself.
        Assert.Equal([near, middle, far], field.Registry.GetClosestTargets(Vector3.Zero, true, 0f, null));
        // The middle unit stands exactly 2 units away and is still in range.
        Assert.Equal([near, middle], field.Registry.GetClosestTargets(Vector3.Zero, true, 2f, null));
        Assert.Equal([near, far], field.Registry.GetClosestTargets(Vector3.Zero, true, 0f, [middle]));
        // A side without units gives an empty result, not null.
        Assert.Empty(field.Registry.GetClosestTargets(Vector3.Zero, false, 0f, null));
    }

    [Fact]
    public void Clearing_the_field_sends_every_unit_of_both_sides_back_to_its_pool()
    {
        using var field = BattlefieldFixture.Open();
        var character = BattlefieldFixture.Character();
        // The second unit goes to the enemy and the other two to the player, so clearing has to
        // reach both lists.
        var units = Enumerable.Range(0, 3).Select(i => field.Spawn(character, i != 1, new Vector3(i, 0f, 0f))).ToList();

        field.Registry.KillAll();

        Assert.Empty(field.Registry.PlayerCharacters);
        Assert.Empty(field.Registry.EnemyCharacters);
        // Read through the test's own list, since the registry has already forgotten the units; an
        // inactive object is one given back to its pool.
        Assert.All(units, u => Assert.False(u.Owner.ActiveSelf));
    }
}
