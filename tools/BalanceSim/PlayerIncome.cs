using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

namespace Jov.Tools.BalanceSim;

/// <summary>
/// What a player earns beside match rewards, as a day of play earns it: the first week's login
/// gifts, the monthly calendar, the daily and weekly tasks a player who plays a session a day
/// completes, and achievements claimed as they are reached. Read from the shipped tuning files, so a
/// change to them changes the simulated economy.
/// </summary>
public sealed class PlayerIncome
{
    private readonly JOVTasksConfig _tasks;
    private readonly JOVAchievementConfig _achievements;
    private readonly JOVFirstWeekLoginConfig _firstWeek;
    private readonly JOVLoginConfig _monthly;
    private readonly Dictionary<(int Id, int Step), bool> _claimedAchievements = [];
    private readonly Dictionary<JOVTaskType, int> _today = [];
    private readonly Dictionary<JOVTaskType, int> _week = [];
    private readonly Dictionary<JOVTaskType, int> _total = [];
    private readonly HashSet<int> _claimedThisWeek = [];
    private int _day;

    public PlayerIncome(string contentDirectory)
    {
        _tasks = Read<JOVTasksConfig>(contentDirectory, "TaskConfig");
        _achievements = Read<JOVAchievementConfig>(contentDirectory, "AchievementConfig");
        _firstWeek = Read<JOVFirstWeekLoginConfig>(contentDirectory, "FirstWeekConfig");
        _monthly = Read<JOVLoginConfig>(contentDirectory, "MonthlyLoginConfig");
    }

    /// <summary>Days begun so far.</summary>
    public int Day => _day;

    /// <summary>A new day: the login gifts are taken and the day's tasks start over.</summary>
    public void BeginDay()
    {
        if (_day > 0 && _day % 7 == 0)
        {
            _week.Clear();
            _claimedThisWeek.Clear();
        }
        _day++;
        _today.Clear();
        Count(JOVTaskType.Login);
        var week = _firstWeek.FirstWeekConfigs?.FirstOrDefault(d => d.Day == _day);
        foreach (var reward in week?.ScoreRewards ?? [])
        {
            Grant(reward);
        }
        var calendar = _monthly.LoginConfigs ?? [];
        if (calendar.Length > 0)
        {
            Grant(calendar[(_day - 1) % calendar.Length].ScoreReward);
        }
    }

    /// <summary>Counts one step of a task kind (a match begun, won, a summon, a level-up).</summary>
    public void Count(JOVTaskType type, int amount = 1)
    {
        _today[type] = _today.GetValueOrDefault(type) + amount;
        _week[type] = _week.GetValueOrDefault(type) + amount;
        _total[type] = _total.GetValueOrDefault(type) + amount;
        ClaimAchievements();
    }

    /// <summary>The end of a day's session: completed daily tasks are claimed, then weekly ones.</summary>
    public void EndDay()
    {
        var dailies = _tasks.GetTaskConfigs(JOVTaskSortType.Daily) ?? [];
        var done = dailies.Where(t => t.TaskType != JOVTaskType.CompleteAllDaily && _today.GetValueOrDefault(t.TaskType) >= t.Goal).ToList();
        foreach (var task in done)
        {
            Grant(task.ScoreReward);
        }
        foreach (var all in dailies.Where(t => t.TaskType == JOVTaskType.CompleteAllDaily && done.Count >= t.Goal))
        {
            Grant(all.ScoreReward);
            _week[JOVTaskType.CompleteAllDailyResetWeekly] = _week.GetValueOrDefault(JOVTaskType.CompleteAllDailyResetWeekly) + 1;
        }
        var weeklies = _tasks.GetTaskConfigs(JOVTaskSortType.Weekly) ?? [];
        foreach (var task in weeklies.Where(t => t.TaskType != JOVTaskType.CompleteAllWeekly && !_claimedThisWeek.Contains(t.UniqueId) && _week.GetValueOrDefault(t.TaskType) >= t.Goal))
        {
            Grant(task.ScoreReward);
            _claimedThisWeek.Add(task.UniqueId);
        }
        foreach (var all in weeklies.Where(t => t.TaskType == JOVTaskType.CompleteAllWeekly && !_claimedThisWeek.Contains(t.UniqueId)))
        {
            var others = weeklies.Count(t => t.TaskType != JOVTaskType.CompleteAllWeekly && _claimedThisWeek.Contains(t.UniqueId));
            if (others >= all.Goal)
            {
                Grant(all.ScoreReward);
                _claimedThisWeek.Add(all.UniqueId);
            }
        }
    }

    private void ClaimAchievements()
    {
        foreach (var achievement in _achievements.AchievementConfigs ?? [])
        {
            var steps = achievement.Achievements ?? [];
            for (var i = 0; i < steps.Length; i++)
            {
                if (_total.GetValueOrDefault(achievement.TaskType) >= steps[i].Goal && _claimedAchievements.TryAdd((achievement.UniqueId, i), true))
                {
                    Grant(steps[i].ScoreReward);
                }
            }
        }
    }

    private static void Grant(JOVScoreHelper? reward) => JOVGamelogic.Instance?.ScoreManager?.ChangeScoreByAmount(reward);

    private static T Read<T>(string folder, string name) where T : class =>
        JOVJson.Deserialize<T>(File.ReadAllText(Path.Combine(folder, name + ".json")))
        ?? throw new InvalidDataException("The tuning file " + name + " could not be read.");
}
