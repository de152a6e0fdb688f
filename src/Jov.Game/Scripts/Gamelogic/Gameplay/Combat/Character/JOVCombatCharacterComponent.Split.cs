// Splitting: a unit that dies for good leaves units of the tier below in its place.
using System.Numerics;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

public partial class JOVCombatCharacterComponent
{
    private void Split()
    {
        if (_characterStats is null || CharacterConfig is null || _manager is not { } manager)
        {
            return;
        }
        var count = (int)_characterStats.SpawnAmount;
        for (var i = 0; i < count; i++)
        {
            var child = manager.Spawn(CharacterConfig, CharacterLevel, UpgradeLevel - 1, _isPlayerTeam, Transform.Position);
            if (child is null)
            {
                continue;
            }
            child.StartFight();
            child.PickSpawnFeedback()?.PlayFeedbacks(Vector3.One, 1f);
        }
    }
}
