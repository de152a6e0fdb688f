using Jov.Engine.Scenes;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

/// <summary>
/// Keeps a unit's sprites in its side's colour. A special card's set-up leaves its look alone, and a
/// pooled card serves both sides, so without this it would show the colour of whoever used it last.
/// </summary>
public sealed class JOVTeamColourComponent : Behaviour
{
    /// <summary>The unit whose side and sprite resolvers are followed.</summary>
    public JOVCombatCharacterComponent? Unit;

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (Unit is null)
        {
            return;
        }
        var label = JOVCombatCharacterComponent.TeamLabel(Unit.IsPlayerTeam);
        foreach (var resolver in Unit.SpriteResolvers)
        {
            if (resolver is not null && resolver.Label != label)
            {
                resolver.SetCategoryAndLabel(resolver.Category, label);
            }
        }
    }
}
