using Jov.Game.Scripts.Core.Managers.Tools;

namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>The account record, kept in protected storage (JSON keys are the field names).</summary>
public sealed class JOVAuthData : IJOVSaveData
{
    /// <summary>The sign-in methods; empty in a new record.</summary>
    public List<AuthData> AuthTypeDatas = new();
}
