namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

/// <summary>How the player's winning and losing streaks move the opponent's difficulty levels.</summary>
public static class JOVDifficultyRules
{
    /// <summary>The number of entries at the end of <paramref name="results"/> equal to <paramref name="target"/>.</summary>
    public static int GetSuffixStreak(IReadOnlyList<bool>? results, bool target)
    {
        if (results is null)
        {
            return 0;
        }
        var streak = 0;
        for (var i = results.Count - 1; i >= 0 && results[i] == target; i--)
        {
            streak++;
        }
        return streak;
    }

    /// <summary>The stored level of a knob, 0 when the record has none.</summary>
    public static int GetLevel(JOVOpponentData data, JOVDifficultyParameterType type) =>
        data.DifficultyDatas.TryGetValue(type, out var level) ? level : 0;

    /// <summary>
    /// Records a finished match and steps every knob whose streak length is a multiple of its
    /// step: up after wins, down after losses, within the knob's bounds.
    /// </summary>
    public static void RecordMatch(JOVOpponentData data, IReadOnlyList<JOVDifficultyParameter>? parameters, bool isWin)
    {
        data.Matches.Add(isWin);
        var streak = GetSuffixStreak(data.Matches, isWin);
        // Older results can never matter again: the streak is all the rules read.
        data.Matches.RemoveRange(0, data.Matches.Count - streak);
        if (parameters is null)
        {
            return;
        }
        foreach (var parameter in parameters)
        {
            if (parameter is null)
            {
                continue;
            }
            var step = isWin ? parameter.IncreaseLevelEveryRowWins : parameter.DecreaseLevelEveryRowLoses;
            if (step is -1 or 0 || streak % step != 0)
            {
                continue;
            }
            var type = parameter.DifficultyParameterType;
            var level = GetLevel(data, type) + (isWin ? 1 : -1);
            data.DifficultyDatas[type] = ClampLevel(level, parameter);
        }
    }

    /// <summary>The levels of a new player: each knob at its start level, in tuning order.</summary>
    public static Dictionary<JOVDifficultyParameterType, int> GetStartLevels(IReadOnlyList<JOVDifficultyParameter>? parameters)
    {
        var levels = new Dictionary<JOVDifficultyParameterType, int>();
        foreach (var parameter in parameters ?? Array.Empty<JOVDifficultyParameter>())
        {
            if (parameter is not null)
            {
                levels[parameter.DifficultyParameterType] = parameter.StartLevel;
            }
        }
        return levels;
    }

    private static int ClampLevel(int level, JOVDifficultyParameter parameter)
    {
        var lowest = (int)parameter.MinMaxLevel.X;
        var highest = (int)parameter.MinMaxLevel.Y;
        if (level < lowest)
        {
            return lowest;
        }
        return level > highest ? highest : level;
    }
}
