namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>Kinds of value a sign-in method keeps (written as their numbers).</summary>
public enum JOVAuthDataType
{
    None = 0,
    Email = 1,
    Password = 2,
    Name = 3,
}
