using Jov.Engine.Scenes;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

/// <summary>Keeps its object upright in the world whatever its parents' rotation (an effect on a card that faces the other way).</summary>
public sealed class JOVUprightComponent : Behaviour
{
    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        var parentRotation = 0f;
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            parentRotation += t.LocalRotation;
        }
        Transform.LocalRotation = -parentRotation;
    }
}
