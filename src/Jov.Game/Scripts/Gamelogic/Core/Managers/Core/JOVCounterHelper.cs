namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>One character rated against the character that lists it.</summary>
public sealed class JOVCounterHelper
{
    /// <summary>How the rated character stands against the listing one.</summary>
    public JOVCounterType CounterType;

    /// <summary>The rated character.</summary>
    public int CharacterUniqueId;
}
