using Jov.Engine.Scenes;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

/// <summary>
/// A reference to one life of a pooled unit. Units are reused: the object a shot was aimed at may,
/// by the time the shot lands, be a new unit (on either side) or the same one come back. The handle
/// answers "gone" from the moment the life it was taken in ends (a death, a return to the pool).
/// </summary>
public readonly struct JOVUnitHandle
{
    private readonly JOVCombatCharacterComponent? _unit;
    private readonly int _life;

    /// <summary>Takes a handle on the unit's current life.</summary>
    public JOVUnitHandle(JOVCombatCharacterComponent unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        _unit = unit;
        _life = unit.Life;
    }

    /// <summary>True when the handle was taken on a unit at all (a hit with a dealer).</summary>
    public bool IsGiven => _unit is not null;

    /// <summary>True while the life the handle was taken in lasts.</summary>
    public bool IsAlive => _unit is not null && Component.Exists(_unit) && !_unit.Owner.IsDestroyed && _unit.Life == _life;

    /// <summary>The unit while its life lasts; none once it is gone.</summary>
    public JOVCombatCharacterComponent? Unit => IsAlive ? _unit : null;
}
