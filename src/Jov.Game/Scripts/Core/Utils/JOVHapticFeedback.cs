using Jov.Engine;
using Jov.Engine.Application;

namespace Jov.Game.Scripts.Core.Utils;

/// <summary>
/// Plays the platform's haptic impact. It does not look at the player's vibration setting: the
/// game calls it only through the settings manager, which does.
/// </summary>
public static class JOVHapticFeedback
{
    /// <summary>Plays a light, medium or heavy impact on the host's haptic device, if it has one; other values do nothing.</summary>
    public static void DoHapticFeedback(ZUMHapticType type)
    {
        HapticStrength strength;
        switch (type)
        {
            case ZUMHapticType.Light:
                strength = HapticStrength.Light;
                break;
            case ZUMHapticType.Medium:
                strength = HapticStrength.Medium;
                break;
            case ZUMHapticType.Heavy:
                strength = HapticStrength.Heavy;
                break;
            default:
                return;
        }
        Runtime.Current.Services.Find<IHapticDevice>()?.Impact(strength);
    }
}
