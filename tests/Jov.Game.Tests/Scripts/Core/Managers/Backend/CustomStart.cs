namespace Jov.Game.Tests.Scripts.Core.Managers.Backend;

/// <summary>How the fake custom-event service starts.</summary>
public enum CustomStart
{
    Succeeds,
    ThrowsAtOnce,
    Faults,
    IsCancelled,
    CollectionThrows,
}
