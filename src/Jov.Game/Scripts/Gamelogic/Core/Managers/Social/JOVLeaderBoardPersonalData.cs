using Jov.Game.Scripts.Core.Managers.Tools;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Social;

/// <summary>The player's private leaderboard record in the cloud node; it has no fields yet.</summary>
public sealed class JOVLeaderBoardPersonalData : IJOVSaveDBData
{
}
