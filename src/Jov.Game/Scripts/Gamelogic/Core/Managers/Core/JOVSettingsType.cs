namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>The player's on/off settings besides sound (written as their numbers).</summary>
public enum JOVSettingsType
{
    None = 0,
    Vibration = 1,
}
