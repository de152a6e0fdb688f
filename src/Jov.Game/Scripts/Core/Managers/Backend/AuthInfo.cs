namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>One value of a sign-in method.</summary>
public sealed class AuthInfo
{
    /// <summary>What the value is.</summary>
    public JOVAuthDataType AuthDataType;

    /// <summary>The value itself.</summary>
    public string? Value;
}
