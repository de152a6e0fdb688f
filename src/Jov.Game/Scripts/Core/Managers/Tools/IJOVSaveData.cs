namespace Jov.Game.Scripts.Core.Managers.Tools;

/// <summary>Marker of records kept on the device (local save files, and the account record in protected storage).</summary>
public interface IJOVSaveData
{
}
