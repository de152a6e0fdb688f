namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>
/// How a rated character stands against the character that lists it: the strong entries name
/// characters that beat it (first and second choice), the weak entries characters it beats.
/// </summary>
public enum JOVCounterType
{
    None = 0,
    StrongMain = 1,
    StrongSecondary = 2,
    WeakMain = 3,
    WeakSecondary = 4,
}
