/*
 * Repairs a tuning record in place. Apply picks a case by the record's runtime type and passes its
 * fields through a Bounded, which holds the path walked so far and the shared fault list. Float,
 * Int and Range return the value to keep, so a case must assign the result back, while Amount,
 * Values and Rows change the objects they are given. Some limits are taken from a neighbouring
 * field, so that field has to be repaired first. A type without a case is left unchanged and
 * reports nothing.
 */
using System.Globalization;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Social;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

namespace Jov.Game.Scripts.Core.Managers.Backend.Checks;

/// <summary>
/// The ranges tuning values must lie in. At start-up every record read passes through
/// <see cref="Apply"/>: a value out of range is reported and replaced by its default (or, where a
/// value has no default, by the nearest bound), so a typo in the tuning cannot stop saving or
/// freeze a timer. The content check runs the same rules over the shipped files.
/// </summary>
public static class JOVConfigBounds
{
    /// <summary>Longest accepted time between periodic commits, in seconds: beyond it a kill loses too much.</summary>
    public const float MAX_SAVE_INTERVAL = 300f;

    /// <summary>Checks every bounded value of <paramref name="record"/>, read under <paramref name="key"/>, and repairs it.</summary>
    public static void Apply(object record, string key, JOVConfigFaults faults)
    {
        // A null would match no case below and pass as if it had been checked, so it is refused
        // here.
        ArgumentNullException.ThrowIfNull(record);
        var bounds = new Bounded(key, faults);
        switch (record)
        {
            case JOVSaveConfig save:
                // With a default given, a bad value does not go to the nearest bound: 0 and 400
                // both become DEFAULT_SAVE_INTERVAL, not 1 and 300.
                save.SaveIntreval = bounds.Float("SaveIntreval", save.SaveIntreval, 1f, MAX_SAVE_INTERVAL, JOVSaveDBManager.DEFAULT_SAVE_INTERVAL);
                break;
            case JOVCombatConfig combat:
                combat.ChoosingTimer = bounds.Float("ChoosingTimer", combat.ChoosingTimer, 1f, 120f, 10f);
                combat.PauseFastTimeScale = bounds.Float("PauseFastTimeScale", combat.PauseFastTimeScale, 1f, 20f, 4f);
                // The value passes through float and is stored back even when it is in range, so
                // it keeps float precision at most.
                combat.PauseLoseThreshold = bounds.Float("PauseLoseThreshold", (float)combat.PauseLoseThreshold, 1f, 86400f, 60f);
                // The rows have no defaults, so each bad number moves to its nearest bound. Rows
                // are checked one at a time: goals of -5 and 0 both become 1 here, and
                // JOVConfigCrossCheck is what compares neighbours.
                bounds.Rows("LeagueConfigs", combat.LeagueConfigs, (row, at) =>
                {
                    row.TrophiesGoal = at.Float("TrophiesGoal", row.TrophiesGoal, 1f, 1e9f, null);
                    row.WinTrophies = at.Int("WinTrophies", row.WinTrophies, 1, 1_000_000, null);
                    // The loss is held as a number of 0 or more: -20 does not stay a loss of 20
                    // but becomes 0.
                    row.LoseTrophies = at.Int("LoseTrophies", row.LoseTrophies, 0, 1_000_000, null);
                    row.LeaderboardProgress = at.Int("LeaderboardProgress", row.LeaderboardProgress, 0, 1_000_000, null);
                    at.Amount("WinReward", row.WinReward);
                    at.Amount("LoseReward", row.LoseReward);
                });
                break;
            case JOVSummonConfig summon:
                bounds.Amount("SummonSingalCost", summon.SummonSingalCost);
                bounds.Amount("SummonTenCost", summon.SummonTenCost);
                // Each weight is limited by itself, so a table whose weights are all 0 passes;
                // their sum is tested in JOVConfigCrossCheck.
                bounds.Rows("RarityProbabilities", summon.RarityProbabilities, (row, at) =>
                    row.Probability = at.Int("Probability", row.Probability, 0, 1_000_000, null));
                break;
            case JOVCharacterConfig characters:
                characters.MaxLevel = bounds.Int("MaxLevel", characters.MaxLevel, 1, 100, null);
                bounds.Values("AmountToLevelUp", characters.AmountToLevelUp, 1, 1_000_000);
                bounds.Rows("UpgradeCosts", characters.UpgradeCosts, (row, at) =>
                    row.ScoreAmount = at.Int("ScoreAmount", row.ScoreAmount, 0, int.MaxValue, null));
                break;
            case JOVCardConfig cards:
                bounds.Rows("CardConfigs", cards.CardConfigs, (row, at) =>
                {
                    row.Probability = at.Int("Probability", row.Probability, 0, 1_000_000, null);
                    row.SummonAmount = at.Int("SummonAmount", row.SummonAmount, 0, 1000, null);
                    row.MinMaxUnits = at.Range("MinMaxUnits", row.MinMaxUnits, 0f, 1000f);
                    row.MinMaxPossibleRounds = at.Range("MinMaxPossibleRounds", row.MinMaxPossibleRounds, 0f, 1000f);
                });
                break;
            case JOVTasksConfig tasks:
                // The inner lambda must use its own task, not at: task carries both indexes, as in
                // TasksTypeConfig[0].TaskConfigs[2].Goal, while at stops at the group.
                bounds.Rows("TasksTypeConfig", tasks.TasksTypeConfig, (group, at) =>
                    at.Rows("TaskConfigs", group.TaskConfigs, (row, task) =>
                    {
                        row.Goal = task.Int("Goal", row.Goal, 1, int.MaxValue, null);
                        // -1 lies below the range but is a permitted value, so it skips the check;
                        // otherwise it would be raised to 1. Values such as 0 or -2 are still
                        // raised to 1.
                        if (row.CompletionLimit != -1)
                        {
                            row.CompletionLimit = task.Int("CompletionLimit", row.CompletionLimit, 1, int.MaxValue, null);
                        }
                        task.Amount("ScoreReward", row.ScoreReward);
                    }));
                break;
            case JOVAchievementConfig achievements:
                bounds.Rows("AchievementConfigs", achievements.AchievementConfigs, (row, at) =>
                    at.Rows("Achievements", row.Achievements, (tier, t) =>
                    {
                        tier.Goal = t.Int("Goal", tier.Goal, 1, int.MaxValue, null);
                        t.Amount("ScoreReward", tier.ScoreReward);
                    }));
                break;
            case JOVSoundConfig sound:
                bounds.Rows("MusicConfigs", sound.MusicConfigs, (row, at) => row.Volume = at.Float("Volume", row.Volume, 0f, 1f, null));
                bounds.Rows("SoundConfigs", sound.SoundConfigs, (row, at) =>
                {
                    row.Volume = at.Float("Volume", row.Volume, 0f, 1f, null);
                    row.ReturnTime = at.Float("ReturnTime", row.ReturnTime, 0f, 60f, null);
                });
                break;
            case JOVLeaderBoardRewardConfig board:
                bounds.Rows("FakeUserConfigs", board.FakeUserConfigs, (row, at) =>
                {
                    row.MinMaxUsers = at.Range("MinMaxUsers", row.MinMaxUsers, 0f, 10_000f);
                    row.MinMaxTrophiesPerHour = at.Range("MinMaxTrophiesPerHour", row.MinMaxTrophiesPerHour, 0f, 100_000f);
                });
                bounds.Rows("LeaderBoardRewardConfigs", board.LeaderBoardRewardConfigs, (row, at) =>
                {
                    row.Min = at.Int("Min", row.Min, 1, int.MaxValue, null);
                    // The lower limit is the Min repaired just above, so the order of these two
                    // lines matters. Min 0 with Max 0 becomes 1 and 1; Min 5 with Max 3 becomes 5
                    // and 5.
                    row.Max = at.Int("Max", row.Max, row.Min, int.MaxValue, null);
                    at.Amount("ScoreReward", row.ScoreReward);
                });
                break;
            case JOVOpponentConfig opponent:
                bounds.Rows("DifficultyParameters", opponent.DifficultyParameters, (row, at) =>
                {
                    row.MinMaxLevel = at.Range("MinMaxLevel", row.MinMaxLevel, 0f, 1000f);
                    // MinMaxLevel has to be repaired first because it supplies the limits here.
                    // The casts drop fractions: a range of 2.7 to 8.9 allows 2 to 8, so a
                    // StartLevel of 12 becomes 8.
                    row.StartLevel = at.Int("StartLevel", row.StartLevel, (int)row.MinMaxLevel.X, (int)row.MinMaxLevel.Y, null);
                    // The lower bound is -1, so both -1 and 0 are kept, and -2 becomes -1.
                    row.IncreaseLevelEveryRowWins = at.Int("IncreaseLevelEveryRowWins", row.IncreaseLevelEveryRowWins, -1, 1000, null);
                    row.DecreaseLevelEveryRowLoses = at.Int("DecreaseLevelEveryRowLoses", row.DecreaseLevelEveryRowLoses, -1, 1000, null);
                });
                break;
            case JOVScoreConfig score:
                score.StartReroll = bounds.Int("StartReroll", score.StartReroll, 0, 1_000_000, null);
                break;
            case JOVTutorialConfig tutorial:
                tutorial.FinishStep = bounds.Int("FinishStep", tutorial.FinishStep, 0, 1000, null);
                break;
            case JOVLoginConfig monthly:
                bounds.Rows("LoginConfigs", monthly.LoginConfigs, (row, at) =>
                {
                    row.Day = at.Int("Day", row.Day, 1, 366, null);
                    at.Amount("ScoreReward", row.ScoreReward);
                });
                break;
            case JOVFirstWeekLoginConfig week:
                bounds.Rows("FirstWeekConfigs", week.FirstWeekConfigs, (row, at) =>
                {
                    row.Day = at.Int("Day", row.Day, 1, 366, null);
                    // The list items hold ScoreAmount themselves, so the rows are walked directly
                    // instead of through Amount.
                    at.Rows("ScoreRewards", row.ScoreRewards, (reward, r) => reward.ScoreAmount = r.Int("ScoreAmount", reward.ScoreAmount, 0, int.MaxValue, null));
                });
                break;
            case JOVLockConfig locks:
                bounds.Rows("LockConfigs", locks.LockConfigs, (row, at) =>
                {
                    row.UnlockProgress = at.Int("UnlockProgress", row.UnlockProgress, 0, 1_000_000, null);
                    // Only a broad limit can be set here, as the number of arenas is in another
                    // record; JOVConfigCrossCheck compares the two.
                    row.UnlockArena = at.Int("UnlockArena", row.UnlockArena, 1, 1000, null);
                });
                break;
        }
    }

    /// <summary>One record or row being checked, with the path that names it in a fault.</summary>
    private readonly struct Bounded(string where, JOVConfigFaults faults)
    {
        /// <summary>
        /// Both bounds are inclusive. An accepted value comes back unchanged; any other is reported
        /// once and replaced. The fallback is returned without being tested against the range, so
        /// callers must pass one that fits.
        /// </summary>
        public float Float(string key, float value, float min, float max, float? fallback)
        {
            if (float.IsFinite(value) && value >= min && value <= max)
            {
                return value;
            }
            // Math.Clamp hands NaN back as NaN, so NaN is sent to min explicitly. Infinities clamp
            // normally: with 0 to 1 and no fallback, positive infinity becomes 1. Clamp throws
            // when min is above max, so the limits must be in order.
            var used = fallback ?? (float.IsNaN(value) ? min : Math.Clamp(value, min, max));
            Report(key, Text(value), Text(min), Text(max), Text(used));
            return used;
        }

        public int Int(string key, int value, int min, int max, int? fallback)
        {
            if (value >= min && value <= max)
            {
                return value;
            }
            // Math.Clamp throws when its limits are reversed, and some callers take limits from
            // the tuning. Raising max to at least min avoids that: with min 5 and max 3, a value
            // of 9 becomes 5.
            var used = fallback ?? Math.Clamp(value, min, Math.Max(min, max));
            Report(key, Text(value), Text(min), Text(max), Text(used));
            return used;
        }

        /// <summary>
        /// Returns an ordered pair inside the limits, with each half reported under its own path,
        /// such as MinMaxUnits.x.
        /// </summary>
        public JOVVector2 Range(string key, JOVVector2 value, float min, float max)
        {
            var at = new Bounded($"{where}.{key}", faults);
            var x = at.Float("x", value.X, min, max, null);
            // The repaired x is the lower limit for y, which keeps the pair in order: (8, 3)
            // within 0 to 1000 becomes (8, 8). Checking y against min alone would let a reversed
            // pair through.
            var y = at.Float("y", value.Y, x, Math.Max(x, max), null);
            return new JOVVector2(x, y);
        }

        /// <summary>
        /// Changes the helper object itself, so there is nothing to assign back. A null amount is
        /// accepted without a fault, and a negative one becomes 0.
        /// </summary>
        public void Amount(string key, JOVScoreHelper? amount)
        {
            if (amount is not null)
            {
                amount.ScoreAmount = new Bounded($"{where}.{key}", faults).Int("ScoreAmount", amount.ScoreAmount, 0, int.MaxValue, null);
            }
        }

        /// <summary>
        /// Overwrites bad elements in the array passed in, and names each by its index. A null or
        /// empty array reports nothing.
        /// </summary>
        public void Values(string key, int[]? values, int min, int max)
        {
            for (var i = 0; values is not null && i < values.Length; i++)
            {
                values[i] = Int($"{key}[{i.ToString(CultureInfo.InvariantCulture)}]", values[i], min, max, null);
            }
        }

        /// <summary>
        /// Runs check on each row that is not null, handing it a Bounded whose path already
        /// includes the row. The class constraint matters: check changes the row through its
        /// reference, and changes to a struct copy would be lost.
        /// </summary>
        public void Rows<T>(string key, IReadOnlyList<T?>? rows, Action<T, Bounded> check) where T : class
        {
            for (var i = 0; rows is not null && i < rows.Count; i++)
            {
                // Null rows are skipped without a fault but still counted, so the index in a path
                // matches the row's place in the list.
                if (rows[i] is { } row)
                {
                    check(row, new Bounded($"{where}.{key}[{i.ToString(CultureInfo.InvariantCulture)}]", faults));
                }
            }
        }

        /// <summary>
        /// Joins the path and the outcome: a ChoosingTimer of 0 gives "0 is outside 1 to 120; 10 is
        /// used".
        /// </summary>
        private void Report(string key, string value, string min, string max, string used) =>
            faults.Add($"{where}.{key}", $"{value} is outside {min} to {max}; {used} is used");

        /// <summary>
        /// From one million up the exponent form keeps limits short: 1e9 prints as 1E+9. Three
        /// decimals are kept at most, so 1.0004 against a limit of 1 prints as 1 although it was
        /// refused.
        /// </summary>
        private static string Text(float value) => value.ToString(Math.Abs(value) >= 1e6f ? "0.###E+0" : "0.###", CultureInfo.InvariantCulture);

        /// <summary>
        /// Integers keep all their digits, so int.MaxValue prints as 2147483647. The invariant
        /// culture keeps messages the same on every machine.
        /// </summary>
        private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
    }
}
