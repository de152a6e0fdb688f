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
                Assert.Equal(character.CharacterType == JOVCharacterType.Ability, template is JOVCombatSpecialCard);
            }
        }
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
            var library = Runtime.Resources.Load<Jov.Engine.Rendering.SpriteLibrary>(BattleArt.UnitLibrary(look.Art));
            Assert.NotNull(library);
            Assert.NotNull(library!.GetSprite(category, label));
        }
    }

    [Fact]
    public void Higher_tiers_are_bigger_and_carry_more_stars()
    {
        using var game = new GameTestHost();
        var templates = Runtime.Resources.Load<JOVPoolNamesAsset>(JOVPoolManager.ALL_POOLABLES)!.GetAllPoolablesDictionary();
        var tiers = new[] { JOVPoolName.CharacterAresPrefab1, JOVPoolName.CharacterAresPrefab2, JOVPoolName.CharacterAresPrefab3 }
            .Select(p => (JOVCombatCharacterComponent)templates[p]).ToList();

        Assert.True(tiers[0].Size < tiers[1].Size && tiers[1].Size < tiers[2].Size);
        Assert.Equal([1, 2, 3], tiers.Select(t => t.Owner.Find("Stars")!.Transform.ChildCount).ToArray());
        Assert.All(tiers, t => Assert.NotNull(t.Owner.Find("Body/Sprite")!.GetComponent<SpriteRenderer>()!.Sprite));
    }

    [Fact]
    public void The_player_spawns_at_the_bottom_the_opponent_at_the_top_and_the_camera_sees_the_whole_board()
    {
        using var field = BattlefieldFixture.Open();
        var parts = field.Parts;
        var view = parts.Camera.ViewRect;

        Assert.True(parts.PlayerSpawnPoint.Position.Y < 0f && parts.EnemySpawnPoint.Position.Y > 0f);
        var board = field.Registry.formationArea;
        Assert.True(view.Contains(board.Min) && view.Contains(board.Max), $"view {view} board {board}");
        Assert.InRange(parts.PlayerSpawnPoint.Position.Y, board.Y, board.Y + board.Height / 2f);
        Assert.InRange(parts.EnemySpawnPoint.Position.Y, board.Y + board.Height / 2f, board.Y + board.Height);
        Assert.All(parts.Stages, s => Assert.NotNull(s.GetComponent<SpriteRenderer>()!.Sprite));
    }
}
