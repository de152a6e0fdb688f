namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>One summon result.</summary>
public sealed class JOVSummonedCharacterDetail
{
    /// <summary>The character drawn.</summary>
    public int UniqueId;

    /// <summary>Copies received (always 1).</summary>
    public int Amount;
}
