using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Tutorial;

namespace Jov.Game.Scenes.Battle;

/// <summary>The assembled battle scene: the world, the UI and the controller that runs the match.</summary>
public sealed record BattleSceneParts
{
    /// <summary>The battlefield.</summary>
    public required BattlefieldParts Field { get; init; }

    /// <summary>The battle screen's UI.</summary>
    public required BattleUiParts Ui { get; init; }

    /// <summary>The match controller.</summary>
    public required JOVCombatManagerComponent Combat { get; init; }

    /// <summary>The first battle's tutorial.</summary>
    public required JOVTutorialManagerComponent Tutorial { get; init; }
}
