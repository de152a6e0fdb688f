namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

/// <summary>What a task or an achievement counts.</summary>
public enum JOVTaskType
{
    None = 0,
    CompleteAllDaily = 1,
    CompleteAllDailyResetWeekly = 2,
    CompleteAllWeekly = 3,
    Login = 4,
    BeginMatch = 5,
    WinMatch = 6,
    SummonUnit = 7,
    UpgradeUnit = 8,
}
