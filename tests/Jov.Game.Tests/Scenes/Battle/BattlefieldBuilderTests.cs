/*
 * Checks what the battlefield is built from: pooled unit and projectile templates, sprite
 * libraries, arena floors, spawn points and camera. The template tests start a bare game host and
 * look prefabs up in the pool asset by name, while the others open a battle scene or a
 * BattlefieldFixture and act on live objects. Sizes are compared with the formation place of a
 * unit, because rows are laid out from Size and Height, not from the drawn sprites.
 */
using Jov.Engine;
using Jov.Engine.Sprites;
using Jov.Game.Scenes.Battle;
using Jov.Game.Scenes.Templates;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers;
using Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scenes.Battle;

/// <summary>
/// The templates are looked up only after a host exists, since Runtime.Resources belongs to the
/// running game.
/// </summary>
public sealed class BattlefieldBuilderTests
{
    [Fact]
    public void Every_unit_tier_of_the_shipped_characters_and_every_projectile_has_a_template()
    {
        using var game = new GameTestHost();
        var templates = Runtime.Resources.Load<JOVPoolNamesAsset>(JOVPoolManager.ALL_POOLABLES)!.GetAllPoolablesDictionary();
        var characters = ShippedContent.Read<JOVCharacterConfig>("CharacterConfig", []).CharacterConfigs!;

        foreach (var character in characters)
        {
            foreach (var mapping in character.CharacterMappings!)
            {
                var template = Assert.IsAssignableFrom<JOVCombatCharacterComponent>(templates[mapping.PrefabPoolName]);
                // Works in both directions: an Ability character must use the special card
                // component, and no other character may.
                Assert.Equal(character.CharacterType == JOVCharacterType.Ability, template is JOVCombatSpecialCard);
            }
        }
        // IsType demands the exact class, so a chain projectile in the Artemis slot would fail
        // even if it derived from JOVProjectile.
        Assert.IsType<JOVProjectile>(templates[JOVPoolName.Artemis_Projectile]);
        Assert.IsType<JOVChainProjectile>(templates[JOVPoolName.Zeus_Projectile]);
        Assert.True(templates.ContainsKey(JOVPoolName.DamageTextPrefab));
    }

    [Theory]
    [InlineData("body", "Blue")]
    [InlineData("body", "Red")]
    [InlineData("Headless", "Blue")]
    [InlineData("Headless", "Red")]
    [InlineData("base", "Red")]
    public void Every_unit_look_has_its_sprites_for_both_sides(string category, string label)
    {
        using var game = new GameTestHost();
        foreach (var look in UnitLook.All)
        {
            // Looks share category and label names, so each look's own library must answer the
            // same pair; a missing entry would leave that unit without a sprite on one side.
            var library = Runtime.Resources.Load<Jov.Engine.Rendering.SpriteLibrary>(BattleArt.UnitLibrary(look.Art));
            Assert.NotNull(library);
            Assert.NotNull(library!.GetSprite(category, label));
        }
    }

    // The camera shakes when a round's fight is decided; the arena must fill the view all the while,
    // or the window's black shows along an edge.
    [Fact]
    public void The_arena_fills_the_view_through_the_whole_win_shake()
    {
        using var scene = BattleFlowScene.Open();
        var camera = GameTestHost.Find("World/BattleCamera")!.GetComponent<Camera2D>()!;
        // Single also asserts that exactly one stage is active; with none or two the test fails
        // here.
        var stage = GameTestHost.Find("World/Map")!.Transform.Children.Select(c => c.Owner).Single(c => c.ActiveSelf && c.Name.StartsWith("Stage", StringComparison.Ordinal));
        var floors = stage.GetComponentsInChildren<SpriteRenderer>().Where(r => r.SortingLayer == BattleSorting.Floor).ToList();
        var farthest = 0f;

        scene.Combat.WinFeedback!.PlayFeedbacks();
        for (var frame = 0; frame < 40; frame++)
        {
            scene.Game.Host.Step();
            var view = camera.ViewRect;
            farthest = MathF.Max(farthest, MathF.Abs(camera.Center.X));
            // One floor has to hold both corners of the view, and a rectangle that holds both
            // holds everything between them. Two floors covering half each would not pass.
            Assert.Contains(floors, floor => floor.Bounds.Contains(view.Min) && floor.Bounds.Contains(view.Max));
        }
        // Without this check the test would also pass when the shake never played, because a still
        // camera stays over the floor. The distance is taken from x = 0.
        Assert.True(farthest > 0.05f, "the camera did not shake");
    }

    [Fact]
    public void Higher_tiers_are_bigger_and_carry_more_stars()
    {
        using var game = new GameTestHost();
        var templates = Runtime.Resources.Load<JOVPoolNamesAsset>(JOVPoolManager.ALL_POOLABLES)!.GetAllPoolablesDictionary();
        var tiers = new[] { JOVPoolName.CharacterAresPrefab1, JOVPoolName.CharacterAresPrefab2, JOVPoolName.CharacterAresPrefab3 }
            .Select(p => (JOVCombatCharacterComponent)templates[p]).ToList();

        Assert.True(tiers[0].Size < tiers[1].Size && tiers[1].Size < tiers[2].Size);
        // Stars are counted as children of the Stars object, one per tier, so nothing else may be
        // parented there.
        Assert.Equal([1, 2, 3], tiers.Select(t => t.Owner.Find("Stars")!.Transform.ChildCount).ToArray());
        Assert.All(tiers, t => Assert.NotNull(t.Owner.Find("Body/Sprite")!.GetComponent<SpriteRenderer>()!.Sprite));
    }

    [Fact]
    public void Every_unit_template_takes_a_formation_place_as_wide_and_as_deep_as_its_drawn_body()
    {
        using var game = new GameTestHost();
        var templates = Runtime.Resources.Load<JOVPoolNamesAsset>(JOVPoolManager.ALL_POOLABLES)!.GetAllPoolablesDictionary();

        foreach (var look in UnitLook.All)
        {
            var unit = (JOVCombatCharacterComponent)templates[look.Pool];
            var body = unit.BodySprite!.Owner.GetComponent<SpriteRenderer>()!.Size;
            // Single requires exactly one resolver of category "base" on a unit; that one draws
            // the ground ring.
            var ring = unit.SpriteResolvers.Single(r => r.Category == "base").Owner.GetComponent<SpriteRenderer>()!.Size;

            // Side by side in a row, the bodies and ground rings of neighbours do not overlap.
            Assert.True(body.X <= unit.Size + 1e-4f, $"{look.Pool}: body {body.X} wider than its place {unit.Size}");
            Assert.True(ring.X <= unit.Size + 1e-4f, $"{look.Pool}: ring {ring.X} wider than its place {unit.Size}");
            Assert.True(body.Y <= unit.Height + 1e-4f, $"{look.Pool}: body {body.Y} taller than its row {unit.Height}");
            // The agents of two rows do not touch, so nobody is pushed out of place when the agents wake.
            Assert.True(unit.Height >= 2f * unit.navAgent!.Radius, $"{look.Pool}: row {unit.Height} shallower than the agent");
        }
    }

    [Theory]
    [InlineData(1006, true)]
    [InlineData(1006, false)]
    [InlineData(1007, true)]
    [InlineData(1007, false)]
    public void A_special_card_stands_upright_in_its_own_side_colour_whichever_side_used_it_before(int characterId, bool isPlayer)
    {
        using var field = BattlefieldFixture.Open();
        var config = BattlefieldFixture.Shipped(characterId);
        // The pooled cards first serve the other side, then go back to the pool.
        for (var i = 0; i < BattlefieldBuilder.UNIT_POOL_START; i++)
        {
            // As many cards are spawned as the pool starts with, so the card fetched later has
            // already carried the other side's colour and rotation. A single spawn could leave an
            // untouched card to be handed out, and the test would prove nothing.
            field.Spawn(config, !isPlayer);
        }
        field.MakeFormation();
        // Clears the field so that the next spawn can draw on the used cards.
        field.Registry.KillAll();

        var card = field.Spawn(config, isPlayer);
        field.MakeFormation();

        var label = isPlayer ? "Blue" : "Red";
        Assert.Equal([label, label], card.SpriteResolvers.Select(r => r.Label).ToArray());
        // The enemy's card is turned half a circle, its figure is not: it stands above the card's place.
        Assert.Equal(isPlayer ? 0f : 180f, card.Transform.LocalRotation);
        var sprite = card.BodySprite!.Transform;
        // For the enemy, the card's 180 degrees and the turn back below it must add up to a
        // multiple of 360, for example 180 + 180 = 360, which leaves 0. For the player the sum has
        // to come out at 0 as well.
        Assert.Equal(0f, WorldRotation(sprite) % 360f, 3);
        Assert.True(sprite.Position.Y > card.Transform.Position.Y, $"figure at {sprite.Position.Y}, card at {card.Transform.Position.Y}");
    }

    /// <summary>
    /// Adds the local rotations from the object up to its root, in degrees and without wrapping, so
    /// callers reduce the sum themselves. Adding is enough because these are single-angle 2D
    /// rotations.
    /// </summary>
    private static float WorldRotation(Jov.Engine.Scenes.Transform transform)
    {
        var rotation = 0f;
        for (var t = transform; t is not null; t = t.Parent)
        {
            rotation += t.LocalRotation;
        }
        return rotation;
    }

    [Fact]
    public void The_player_spawns_at_the_bottom_the_opponent_at_the_top_and_the_camera_sees_the_whole_board()
    {
        using var field = BattlefieldFixture.Open();
        var parts = field.Parts;
        var view = parts.Camera.ViewRect;

        // World y grows upwards here, unlike in the UI, so the player's side is below 0.
        Assert.True(parts.PlayerSpawnPoint.Position.Y < 0f && parts.EnemySpawnPoint.Position.Y > 0f);
        var board = field.Registry.formationArea;
        Assert.True(view.Contains(board.Min) && view.Contains(board.Max), $"view {view} board {board}");
        // board.Y is the lower edge, so the player must stand in the lower half and the opponent
        // in the upper. For a board from -4 with height 8, that means -4 to 0 and 0 to 4.
        Assert.InRange(parts.PlayerSpawnPoint.Position.Y, board.Y, board.Y + board.Height / 2f);
        Assert.InRange(parts.EnemySpawnPoint.Position.Y, board.Y + board.Height / 2f, board.Y + board.Height);
        Assert.All(parts.Stages, s => Assert.NotNull(s.GetComponent<SpriteRenderer>()!.Sprite));
    }
}
