namespace Jov.Game.Scripts.Core.Managers.Tools;

/// <summary>Marker of the record saved in the public leaderboard node.</summary>
public interface IJOVSavePublicDBData
{
}
