using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Managers.Tools.Time;
using Jov.Game.Scripts.Core.Managers.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Social;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

namespace Jov.Game.Scripts.Core.Managers.Backend.Checks;

/// <summary>Which record type the game reads for each tuning kind, and the records read by a fixed key.</summary>
public static class JOVConfigCatalog
{
    /// <summary>The record type read for each kind the index names. Kinds without a reader are absent.</summary>
    public static IReadOnlyDictionary<JOVConfigType, Type> RecordTypes { get; } = new Dictionary<JOVConfigType, Type>
    {
        [JOVConfigType.SaveConfig] = typeof(JOVSaveConfig),
        [JOVConfigType.VersionConfig] = typeof(JOVVersionConfig),
        [JOVConfigType.DateTimeConfig] = typeof(JOVDateTimeConfig),
        [JOVConfigType.ScoreConfig] = typeof(JOVScoreConfig),
        [JOVConfigType.SoundConfig] = typeof(JOVSoundConfig),
        [JOVConfigType.TaskConfig] = typeof(JOVTasksConfig),
        [JOVConfigType.MonthlyLoginConfig] = typeof(JOVLoginConfig),
        [JOVConfigType.FirstWeekConfig] = typeof(JOVFirstWeekLoginConfig),
        [JOVConfigType.LockConfig] = typeof(JOVLockConfig),
        [JOVConfigType.ReedemConfig] = typeof(JOVReedemConfig),
        [JOVConfigType.AchievementConfig] = typeof(JOVAchievementConfig),
        [JOVConfigType.LeaderboardConfig] = typeof(JOVLeaderBoardConfig),
        [JOVConfigType.CharacterConfig] = typeof(JOVCharacterConfig),
        [JOVConfigType.SummonConfig] = typeof(JOVSummonConfig),
        [JOVConfigType.CardConfig] = typeof(JOVCardConfig),
        [JOVConfigType.OpponentConfig] = typeof(JOVOpponentConfig),
        [JOVConfigType.CombatConfig] = typeof(JOVCombatConfig),
        [JOVConfigType.LeaderBoardRewardConfig] = typeof(JOVLeaderBoardRewardConfig),
        [JOVConfigType.TutorialConfig] = typeof(JOVTutorialConfig),
        [JOVConfigType.GoogleSheetConfig] = typeof(JOVGoogleSheetConfig),
    };

    /// <summary>Records read by a key of their own rather than through the index.</summary>
    public static IReadOnlyDictionary<string, Type> KeyedRecords { get; } = new Dictionary<string, Type>(StringComparer.Ordinal)
    {
        [JOVAuthSettings.KEY] = typeof(JOVAuthSettings),
    };
}
