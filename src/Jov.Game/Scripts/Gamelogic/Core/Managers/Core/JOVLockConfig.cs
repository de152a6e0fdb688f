namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>Feature lock tuning (kind <c>LockConfig</c>).</summary>
public sealed class JOVLockConfig
{
    /// <summary>Reserved; the game does not read it.</summary>
    public string? Test;

    /// <summary>One row per lockable feature.</summary>
    public LockConfig[]? LockConfigs;
}
