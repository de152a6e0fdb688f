namespace Jov.Engine.Application;

/// <summary>Strength of a haptic impact.</summary>
public enum HapticStrength
{
    /// <summary>A light tap.</summary>
    Light = 0,

    /// <summary>A medium tap.</summary>
    Medium = 1,

    /// <summary>A heavy tap.</summary>
    Heavy = 2,
}
