/*
 * Checks how JOVFormationManager.PlaceIntoFormation arranges units into rows around a spawn pivot,
 * and how the registry uses the board for both armies. Each test opens its own BattlefieldFixture,
 * spawns units through Units, triggers placement and reads the resulting transforms. Three tests
 * call the manager directly with a hand-made area, while the last goes through MakeFormation.
 * Expected offsets come from the units' own Height and Size, so they follow the fixture's
 * measurements.
 */
using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat;

public sealed class JOVFormationManagerTests
{
    /// <summary>
    /// Spawns one unit per priority and keeps the argument order, so the list index matches the
    /// position in priorities.
    /// </summary>
    private static List<JOVCombatCharacterComponent> Units(BattlefieldFixture field, bool isPlayer, params float[] priorities) =>
        priorities.Select(p => field.Spawn(BattlefieldFixture.Character(priority: p), isPlayer)).ToList();

    /// <summary>
    /// Rounding to three decimals keeps float noise from splitting one row into several distinct
    /// values.
    /// </summary>
    private static List<float> Rows(IEnumerable<JOVCombatCharacterComponent> units) =>
        units.Select(u => MathF.Round(u.Transform.Position.Y, 3)).Distinct().Order().ToList();

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void Each_priority_starts_its_own_row_lower_first_toward_plus_y_for_the_player_and_minus_y_for_the_opponent(bool isAI, float direction)
    {
        using var field = BattlefieldFixture.Open();
        // Priorities are interleaved so that rows must come from Priority and not from list order.
        // With two units in each, priority 2 ends one Height from the pivot: upward for the
        // player, downward for the opponent.
        var units = Units(field, !isAI, 2f, 1f, 2f, 1f);
        var pivot = isAI ? field.Parts.EnemySpawnPoint : field.Parts.PlayerSpawnPoint;
        var height = units[0].Height;

        JOVFormationManager.PlaceIntoFormation(units, pivot, new RectF(-4f, -5f, 8f, 10f), isAI);

        var y = pivot.Position.Y;
        Assert.All(units.Where(u => u.Priority == 1), u => Assert.Equal(y, u.Transform.Position.Y, 3));
        Assert.All(units.Where(u => u.Priority == 2), u => Assert.Equal(y + direction * height, u.Transform.Position.Y, 3));
        foreach (var line in units.GroupBy(u => u.Priority))
        {
            // Side by side, touching, centred on the pivot's x.
            var xs = line.Select(u => u.Transform.Position.X).Order().ToList();
            Assert.Equal(pivot.Position.X, xs.Average(), 3);
            Assert.Equal(units[0].Size, xs[1] - xs[0], 3);
        }
    }

    [Theory]
    [InlineData(1.0f, 5, new[] { 2, 2, 1 })]
    [InlineData(10f, 5, new[] { 5 })]
    [InlineData(0.1f, 3, new[] { 1, 1, 1 })]
    public void A_line_wraps_into_further_rows_when_it_grows_too_wide_for_the_board(float rightEdge, int count, int[] rowSizes)
    {
        // The area is 20 wide and its right edge lies at rightEdge, so the left side stays far
        // away and the right edge forces the wrap. At 1.0, five units split into 2, 2 and 1; at 10
        // they share one row.
        using var field = BattlefieldFixture.Open();
        var units = Units(field, true, Enumerable.Repeat(1f, count).ToArray());
        var pivot = field.Parts.PlayerSpawnPoint;

        JOVFormationManager.PlaceIntoFormation(units, pivot, new RectF(rightEdge - 20f, -5f, 20f, 10f), isAI: false);

        var rows = units.GroupBy(u => MathF.Round(u.Transform.Position.Y, 3)).OrderBy(g => g.Key).ToList();
        Assert.Equal(rowSizes, rows.Select(r => r.Count()).ToArray());
        for (var i = 0; i < rows.Count; i++)
        {
            // An empty row moves nothing: the first row stands at the pivot even when the first unit wrapped.
            Assert.Equal(pivot.Position.Y + i * units[0].Height, rows[i].Key, 3);
        }
    }

    [Fact]
    public void Nothing_happens_without_units_or_pivot()
    {
        using var field = BattlefieldFixture.Open();
        var units = Units(field, true, 1f);
        var before = units[0].Transform.Position;

        // Only this call passes a real unit, so the final position check guards the null pivot;
        // the next two calls need only return without throwing.
        JOVFormationManager.PlaceIntoFormation(units, null, new RectF(-4f, -5f, 8f, 10f), isAI: false);
        JOVFormationManager.PlaceIntoFormation([], field.Parts.PlayerSpawnPoint, new RectF(-4f, -5f, 8f, 10f), isAI: false);
        JOVFormationManager.PlaceIntoFormation(null, field.Parts.PlayerSpawnPoint, new RectF(-4f, -5f, 8f, 10f), isAI: false);

        Assert.Equal(before, units[0].Transform.Position);
    }

    [Fact]
    public void The_registry_places_both_armies_on_the_board_from_the_navigation_surface()
    {
        using var field = BattlefieldFixture.Open();
        // Priorities 1, 1, 3 give two rows, as do 1, 2 for the enemies: rows are counted per
        // distinct priority present, not per number in the range.
        var players = Units(field, true, 1f, 1f, 3f);
        var enemies = Units(field, false, 1f, 2f);

        field.MakeFormation();

        var board = field.Registry.formationArea;
        Assert.Equal(new Vector2(7.6f, 10.4f), board.Size);
        Assert.All(players.Concat(enemies), u => Assert.True(board.Contains(new Vector2(u.Transform.Position.X, u.Transform.Position.Y))));
        Assert.All(players, p => Assert.True(p.Transform.Position.Y < 0f));
        Assert.All(enemies, e => Assert.True(e.Transform.Position.Y > 0f));
        Assert.All(players.Concat(enemies), u => Assert.True(u.IsReadyToStart));
        Assert.True(Rows(players).Count == 2 && Rows(enemies).Count == 2);
    }
}
