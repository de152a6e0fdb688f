namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>Redeem code tuning (kind <c>ReedemConfig</c>): the only source of valid codes.</summary>
public sealed class JOVReedemConfig
{
    /// <summary>The valid codes; the first row of a code wins.</summary>
    public ReedemConfig[]? ReedemConfigs;
}
