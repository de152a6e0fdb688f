using Jov.Engine.Navigation;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;

namespace Jov.Game.Scenes.Battle;

/// <summary>The battlefield's parts that the battle flow and the tests reach.</summary>
public sealed record BattlefieldParts
{
    /// <summary>The world root; everything of the battlefield lies under it.</summary>
    public required SceneObject Root { get; init; }

    /// <summary>The 2D camera fitted to the portrait screen.</summary>
    public required Camera2D Camera { get; init; }

    /// <summary>The battlefield unit registry.</summary>
    public required JOVCharacterManagerComponent CharacterManager { get; init; }

    /// <summary>Where the player's units appear (bottom of the board).</summary>
    public required Transform PlayerSpawnPoint { get; init; }

    /// <summary>Where the opponent's units appear (top of the board).</summary>
    public required Transform EnemySpawnPoint { get; init; }

    /// <summary>Shows the stage of the selected arena.</summary>
    public required JOVMapManagerComponent MapManager { get; init; }

    /// <summary>The stages, one per arena look, in order.</summary>
    public required IReadOnlyList<SceneObject> Stages { get; init; }

    /// <summary>The walkable surface of the board.</summary>
    public required NavigationSurface NavigationSurface { get; init; }
}
