namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

/// <summary>Battle card tuning (kind <c>CardConfig</c>).</summary>
public sealed class JOVCardConfig
{
    /// <summary>The catalogue; its order is the order of every search and result.</summary>
    public CardConfig[]? CardConfigs;
}
