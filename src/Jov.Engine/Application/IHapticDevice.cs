namespace Jov.Engine.Application;

/// <summary>
/// The device's vibration motor. A host that has one registers it with the engine's services; the
/// desktop has none, so haptic calls there do nothing.
/// </summary>
public interface IHapticDevice
{
    /// <summary>Plays one impact of the given strength.</summary>
    void Impact(HapticStrength strength);
}
