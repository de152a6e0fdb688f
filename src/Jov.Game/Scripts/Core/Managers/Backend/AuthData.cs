namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>One sign-in method with its values.</summary>
public sealed class AuthData
{
    /// <summary>The method.</summary>
    public JOVAuthType AuthType;

    /// <summary>Its values, in the order written.</summary>
    public List<AuthInfo> AuthInfos = new();
}
