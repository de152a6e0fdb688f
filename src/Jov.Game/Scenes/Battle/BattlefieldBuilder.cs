using System.Numerics;
using Jov.Engine.Navigation;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;
using Jov.Game.Scenes.Templates;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;

namespace Jov.Game.Scenes.Battle;

/// <summary>
/// Builds the battle's world: the 2D camera, the arena with one stage per arena look (each with its
/// side decorations and map fitting), the navigation surface over the board, the two spawn points
/// (the player's at the bottom, the opponent's at the top) and the unit registry.
/// </summary>
public static class BattlefieldBuilder
{
    /// <summary>Units of each tier made up front, and the cap of a unit pool.</summary>
    public const int UNIT_POOL_START = 3;
    public const int UNIT_POOL_MAX = 120;

    /// <summary>Projectiles made up front, and the cap of a projectile pool.</summary>
    public const int PROJECTILE_POOL_START = 8;
    public const int PROJECTILE_POOL_MAX = 240;

    /// <summary>Builds the battlefield under <paramref name="root"/>.</summary>
    public static BattlefieldParts Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var camera = SceneObject.Create("BattleCamera", root);
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var view = camera.AddComponent(new Camera2D { OrthographicSize = BattlefieldLayout.CameraSize });

        var map = SceneObject.Create("Map", root);
        var navigationArea = SceneObject.Create("NavigationArea", map);
        var navigationSprite = navigationArea.AddComponent(new SpriteRenderer
        {
            // The board's outline: never drawn, it only gives the surface its size.
            Sprite = BattleArt.Sprite(BattleArt.SPARK),
            Size = BattlefieldLayout.BoardSize,
            Color = Palette.HitArea,
        });
        var navigation = SceneObject.Create("Navigation", map);
        var surface = navigation.AddComponent(new NavigationSurface
        {
            Source = navigationArea.Transform,
            Size = BattlefieldLayout.BoardSize,
            CellSize = 0.25f,
            AgentRadius = 0.3f,
        });

        var stages = new List<SceneObject>();
        for (var i = 1; i <= BattlefieldLayout.StageCount; i++)
        {
            stages.Add(Stage(map, i, navigationSprite, surface));
        }
        var mapManager = map.AddComponent(new JOVMapManagerComponent { Stages = stages.ToArray() });

        var playerSpawn = SpawnPoint(root, "PlayerSpawnPoint", BattlefieldLayout.PlayerSpawn);
        var enemySpawn = SpawnPoint(root, "EnemySpawnPoint", BattlefieldLayout.EnemySpawn);
        var registry = SceneObject.Create("CharacterManager", root).AddComponent(new JOVCharacterManagerComponent
        {
            playerSpawnPoint = playerSpawn,
            enemySpawnPoint = enemySpawn,
            navMeshSurface = surface,
        });
        PrewarmPools();
        return new BattlefieldParts
        {
            Root = root,
            Camera = view,
            CharacterManager = registry,
            PlayerSpawnPoint = playerSpawn,
            EnemySpawnPoint = enemySpawn,
            MapManager = mapManager,
            Stages = stages,
            NavigationSurface = surface,
        };
    }

    /// <summary>Makes the battle's pools up front, so the first summons do not build units mid-round.</summary>
    public static void PrewarmPools()
    {
        if (JOVManager.Instance?.PoolManager is not { } pools)
        {
            return;
        }
        foreach (var look in UnitLook.All)
        {
            pools.InitPool(look.Pool, UNIT_POOL_START, UNIT_POOL_MAX);
        }
        pools.InitPool(JOVPoolName.Artemis_Projectile, PROJECTILE_POOL_START, PROJECTILE_POOL_MAX);
        pools.InitPool(JOVPoolName.Zeus_Projectile, PROJECTILE_POOL_START, PROJECTILE_POOL_MAX);
    }

    private static SceneObject Stage(SceneObject map, int number, SpriteRenderer navigationSprite, NavigationSurface surface)
    {
        var stage = SceneObject.Create("Stage" + number, map);
        var floor = stage.AddComponent(new SpriteRenderer
        {
            Sprite = BattleArt.Sprite(BattleArt.Stage(number)),
            Size = BattlefieldLayout.MapSize,
            SortingLayer = BattleSorting.Floor,
        });
        // The same picture a little larger behind the floor: the win shake moves the camera past the
        // floor's edges, which would otherwise show the window's black.
        SceneObject.Create("Backdrop", stage).AddComponent(new SpriteRenderer
        {
            Sprite = floor.Sprite,
            Size = BattlefieldLayout.MapSize + new Vector2(2f * BattlefieldLayout.Overscan),
            SortingLayer = BattleSorting.Floor,
            SortingOrder = -1,
        });
        var decorations = new List<Transform?>();
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var y in BattlefieldLayout.ColumnRows)
            {
                decorations.Add(Decoration(stage, "Column", BattleArt.COLUMN, new Vector3(side * BattlefieldLayout.DecorationX, y, 0f), new Vector2(0.62f, 1.55f)));
            }
            foreach (var y in BattlefieldLayout.BrazierRows)
            {
                decorations.Add(Decoration(stage, "Brazier", BattleArt.BRAZIER, new Vector3(side * BattlefieldLayout.DecorationX, y, 0f), new Vector2(0.55f, 0.75f)));
            }
        }
        stage.AddComponent(new MapResizer
        {
            // Authored for the portrait screen: width over height of 1080 x 1920.
            initialAspectRatio = 1080f / 1920f,
            mapSpriteRenderer = floor,
            decorations = decorations,
            navigationSpriteReference = navigationSprite,
            surface = surface,
        });
        return stage;
    }

    private static Transform Decoration(SceneObject stage, string name, string sprite, Vector3 position, Vector2 size)
    {
        var decoration = SceneObject.Create(name, stage);
        decoration.Transform.LocalPosition = position;
        decoration.AddComponent(new SpriteRenderer
        {
            Sprite = BattleArt.Sprite(sprite),
            Size = size,
            // Lower decorations stand in front of higher ones.
            SortingOrder = (int)(-position.Y * 10f),
            SortingLayer = BattleSorting.Decorations,
        });
        return decoration.Transform;
    }

    private static Transform SpawnPoint(SceneObject root, string name, Vector3 position)
    {
        var point = SceneObject.Create(name, root);
        point.Transform.LocalPosition = position;
        return point.Transform;
    }
}
