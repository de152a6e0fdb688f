namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>How a tier bonus combines with a base stat: added to it, or as a fraction of it.</summary>
public enum JOVCalculationType
{
    Additive = 0,
    Multiplie = 1,
}
