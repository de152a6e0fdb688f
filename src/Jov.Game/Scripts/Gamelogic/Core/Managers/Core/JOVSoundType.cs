namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>
/// The sound switches the player turns on or off. Each names its mixer parameter: the member name
/// followed by "Volume".
/// </summary>
public enum JOVSoundType
{
    None = 0,
    SFX = 1,
    Music = 2,
}
