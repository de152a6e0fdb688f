namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>The kinds of tuning record read from remote configuration (written as their numbers).</summary>
public enum JOVConfigType
{
    None = 0,
    SaveConfig = 1,
    VersionConfig = 2,
    DateTimeConfig = 3,
    ScoreConfig = 4,
    SoundConfig = 5,
    TaskConfig = 6,
    MonthlyLoginConfig = 7,
    FirstWeekConfig = 8,
    LockConfig = 9,
    ReedemConfig = 10,
    AchievementConfig = 11,
    LeaderboardConfig = 12,
    CharacterConfig = 13,
    SummonConfig = 14,
    CardConfig = 15,
    OpponentConfig = 16,
    DifficultyConfig = 17,
    CombatConfig = 18,
    LeaderBoardRewardConfig = 19,
    TutorialConfig = 20,
    GoogleSheetConfig = 21,
}
