namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>Sign-in methods of the account record (written as their numbers).</summary>
public enum JOVAuthType
{
    None = 0,
    Anonymous = 1,
}
