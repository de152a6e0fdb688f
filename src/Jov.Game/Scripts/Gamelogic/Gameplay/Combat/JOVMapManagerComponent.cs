using Jov.Engine.Scenes;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat;

/// <summary>Shows the map stage of the selected arena; the stages repeat for arenas beyond their count.</summary>
public sealed class JOVMapManagerComponent : JOVLogicMonoBehaviour
{
    private SceneObject[] _stages = [];

    /// <summary>The map stages, one per arena look; at least one.</summary>
    public SceneObject[] Stages
    {
        get => _stages;
        set => _stages = value ?? [];
    }

    /// <summary>The index of the stage shown for an arena number (arena 1 shows the first).</summary>
    public static int StageIndex(int arenaNumber, int stageCount) =>
        stageCount <= 0 ? -1 : (((arenaNumber - 1) % stageCount) + stageCount) % stageCount;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        foreach (var stage in _stages)
        {
            SetActiveWithNullCheck(stage, false);
        }
        var arena = GameManager?.CombatManager?.GetCurrentLeagueConfig()?.ArenaNumber ?? 1;
        var index = StageIndex(arena, _stages.Length);
        if (index >= 0)
        {
            SetActiveWithNullCheck(_stages[index], true);
        }
    }
}
