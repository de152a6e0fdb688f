namespace Jov.Game.Scripts.Core.Managers.Utils;

/// <summary>Platforms of the version policy (written as their numbers).</summary>
public enum JOVPlatformType
{
    None = 0,
    Android = 1,
    IOS = 2,
}
