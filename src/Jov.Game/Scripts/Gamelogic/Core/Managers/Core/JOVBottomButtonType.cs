namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>The tabs of the main menu's bottom bar; the payload of <c>OnClickBottomButton</c>.</summary>
public enum JOVBottomButtonType
{
    None = 0,
    Leaderboard = 1,
    Lobby = 2,
    Collection = 3,
    Summon = 4,
    Quests = 5,
    Store = 6,
}
