namespace Jov.Game.Scripts.Core.Utils;

/// <summary>Strengths of a haptic impact.</summary>
public enum ZUMHapticType
{
    Light = 0,
    Medium = 1,
    Heavy = 2,
}
