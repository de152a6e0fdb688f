namespace Jov.Game.Scripts.Core.Managers.Tools;

/// <summary>Marker of records saved in the player's cloud node.</summary>
public interface IJOVSaveDBData
{
}
