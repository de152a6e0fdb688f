namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>The music tracks; each member's name is the name of its clip under "Music".</summary>
public enum JOVMusicName
{
    None = 0,
    MainMenu = 1,
    Battle = 2,
}
