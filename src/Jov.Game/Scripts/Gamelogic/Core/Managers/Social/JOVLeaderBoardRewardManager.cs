using System.Collections;
using System.Globalization;
using Jov.Engine.Routines;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Social;

/// <summary>
/// The weekly board: makes the week's generated rivals, lets them grow every hour, resets the board
/// each Monday on the network clock, keeps the player's place of the week that ended and pays its
/// reward once. The player's own weekly trophies live in the public identity.
/// </summary>
public sealed class JOVLeaderBoardRewardManager
{
    /// <summary>Real seconds between two hourly growth steps.</summary>
    public const float HOURLY_STEP_SECONDS = 3599f;

    /// <summary>Reported when no place range holds a place; {0} is the place.</summary>
    public const string NO_REWARD_MESSAGE = "try GetScoreHelpers, JOVScoreHelper[] == null, place = {0}, fix config";

    private readonly JOVLeaderBoardRewardConfig _config;
    private readonly JOVLeaderBoardRewardData _data;
    private RoutineHandle? _hourlyCoroutine;

    // The moment the rivals' growth has reached. The hourly steps go on in real time while the
    // application is in the background and the network clock stands still, so the cap at the
    // week's end counts from here, not from the clock's frozen "now".
    private DateTime _grownTo;

    /// <summary>
    /// Loads the tuning and the saved board (a new player gets this week's rivals), brings the
    /// rivals up to now, starts the hourly growth, runs the weekly reset check, then reports ready.
    /// </summary>
    public JOVLeaderBoardRewardManager(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var core = JOVManager.Instance;
        JOVLeaderBoardRewardConfig? config = null;
        core?.ConfigManager?.GetConfigAsync<JOVLeaderBoardRewardConfig>(JOVConfigType.LeaderBoardRewardConfig, loaded => config = loaded);
        _config = Validate(config);

        JOVLeaderBoardRewardData? saved = null;
        core?.SaveDBManager?.LoadDBData<JOVLeaderBoardRewardData>(data => saved = data);
        var now = Now;
        if (saved is not null)
        {
            _data = Normalize(saved);
            // After an absence the old rivals grow first, but only up to the end of their week,
            // so the reset check below takes last week's place from the board as that week ended.
            var away = JOVExtension.GetHoursPassedSince(now, _data.DateData.ToDateTime());
            if (away > 0f)
            {
                var hours = JOVLeaderBoardWeek.CapAtWeekEnd(away, _data.DateData, _data.ResetDateData);
                JOVFakeUserFactory.AddFakeUserHourlyProgress(_data.FakeLeaderboardUsers, _config.FakeUserConfigs, hours);
                _data.DateData = new JOVDate(now);
                Save();
            }
        }
        else
        {
            _data = new JOVLeaderBoardRewardData
            {
                ResetDateData = JOVExtension.GetLastMonday(now),
                DateData = new JOVDate(now),
                RewardClaimed = true,
                LastWeekPlace = JOVLeaderBoardRewardData.NO_PLACE,
            };
            _data.FakeLeaderboardUsers = CreateNewFakeUsers(now);
            Save();
        }

        _grownTo = _data.DateData.ToDateTime();
        var host = JOVMonoManagerObject.Instance
            ?? throw new InvalidOperationException("The weekly leaderboard needs the host object of the core registry.");
        JOVExtension.StopAndStartCoroutine(host, ref _hourlyCoroutine, HourlyProgressCoroutine());
        CheckWeeklyReset();
        core?.EventManager?.AddListener(JOVEventName.OnRefreshDay, OnRefreshDay);
        onComplete();
    }

    /// <summary>The saved board (the reward popup reads <c>RewardClaimed</c> and <c>LastWeekPlace</c>).</summary>
    public JOVLeaderBoardRewardData GetData() => _data;

    /// <summary>The tuning (empty arrays when it did not arrive).</summary>
    public JOVLeaderBoardRewardConfig GetLeaderBoardRewardConfigs() => _config;

    /// <summary>A new list of the rivals and the player's row, as the board shows them.</summary>
    public List<JOVFakeLeaderboardUser> GetSortFakeUsersWithPlayer()
    {
        var player = LeaderBoard.GetPlayerData();
        var row = new JOVFakeLeaderboardUser
        {
            Name = player.NameData,
            IconUniqueId = player.IconUniqueId,
            Trophies = player.TrophiesData,
            FakeUserType = JOVFakeUserType.None,
        };
        return JOVLeaderBoardRanking.SortWithPlayer(_data.FakeLeaderboardUsers, row);
    }

    /// <summary>The player's place among this week's rivals, 1 to 100.</summary>
    public int GetPlayerRank() => JOVLeaderBoardRanking.GetPlayerRank(_data.FakeLeaderboardUsers, LeaderBoard.GetPlayerData().TrophiesData);

    /// <summary>The reward of the first place range holding <paramref name="place"/>; none (reported) when no range holds it.</summary>
    public JOVScoreHelper? GetScoreHelper(int place)
    {
        foreach (var range in _config.LeaderBoardRewardConfigs!)
        {
            if (range is not null && range.Min <= place && place <= range.Max)
            {
                if (range.ScoreReward is not null)
                {
                    return range.ScoreReward;
                }
                break;
            }
        }
        Crash?.LogException(string.Format(CultureInfo.InvariantCulture, NO_REWARD_MESSAGE, place));
        return null;
    }

    /// <summary>
    /// Pays last week's place reward once. Nothing happens when it was claimed already or when no
    /// range holds the place: the record stays as it is.
    /// </summary>
    public void TryClaimRankingReward()
    {
        if (_data.RewardClaimed)
        {
            return;
        }
        var reward = GetScoreHelper(_data.LastWeekPlace);
        var scores = JOVGamelogic.Instance?.ScoreManager;
        if (reward is null || scores is null)
        {
            return;
        }
        scores.ChangeScoreByAmount(reward);
        _data.RewardClaimed = true;
        Save();
        JOVExtension.CommitSavesNow();
    }

    private void OnRefreshDay(object? payload) => CheckWeeklyReset();

    // Runs at load and after each midnight; only one reset however many weeks have passed.
    private void CheckWeeklyReset()
    {
        var now = Now;
        if (!JOVLeaderBoardWeek.IsResetDue(_data.ResetDateData, now))
        {
            return;
        }
        // The day event can come before the hourly step after a wake: last week's rivals first
        // grow up to their week's end, as after an absence at load.
        var behind = JOVExtension.GetHoursPassedSince(now, _grownTo);
        if (behind > 0f)
        {
            Grow(behind);
        }
        _data.ResetDateData = JOVExtension.GetLastMonday(now);
        _data.DateData = new JOVDate(now);
        _data.RewardClaimed = false;
        // Taken from last week's rivals and the player's trophies before they are cleared.
        _data.LastWeekPlace = GetPlayerRank();
        _data.FakeLeaderboardUsers = CreateNewFakeUsers(now);
        _grownTo = now;
        LeaderBoard.SetTrophiesData(0);
        Save();
    }

    private IEnumerator HourlyProgressCoroutine()
    {
        // Steps fall one second before each full hour of the network clock.
        yield return new WaitForSecondsRealtime(JOVExtension.GetSecondsToNextRoundHour(Now) - 1);
        while (true)
        {
            // One hour a step; more when the clock moved further since (the machine slept).
            Grow(Math.Max(1f, JOVExtension.GetHoursPassedSince(Now, _grownTo)));
            yield return new WaitForSecondsRealtime(HOURLY_STEP_SECONDS);
        }
    }

    // Grows the rivals by up to the given hours from where they stand, never past their week's end.
    private void Grow(float hours)
    {
        var capped = JOVLeaderBoardWeek.CapAtWeekEnd(hours, new JOVDate(_grownTo), _data.ResetDateData);
        JOVFakeUserFactory.AddFakeUserHourlyProgress(_data.FakeLeaderboardUsers, _config.FakeUserConfigs, capped);
        var grownTo = _grownTo.AddHours(capped);
        _grownTo = grownTo > Now ? grownTo : Now;
        _data.DateData = new JOVDate(Now);
        Save();
    }

    private List<JOVFakeLeaderboardUser> CreateNewFakeUsers(DateTime now)
    {
        var leaderBoard = LeaderBoard;
        return JOVFakeUserFactory.CreateNewFakeUsers(_config.FakeUserConfigs, JOVLeaderBoardWeek.GetHoursOfWeek(now),
            leaderBoard.GetRandomName, () => leaderBoard.GetRandomIcon().Key);
    }

    private void Save() => JOVExtension.SaveDBData(_data);

    private static JOVLeaderBoardRewardConfig Validate(JOVLeaderBoardRewardConfig? config)
    {
        if (config is null)
        {
            Crash?.LogException("LeaderBoardRewardConfig is missing: the weekly board has no rivals and no place rewards. Fix it!");
            config = new JOVLeaderBoardRewardConfig();
        }
        if (config.FakeUserConfigs is null)
        {
            Crash?.LogException("LeaderBoardRewardConfig has no FakeUserConfigs: the weekly board has no rivals. Fix it!");
            config.FakeUserConfigs = Array.Empty<JOVFakeUserConfig>();
        }
        if (config.LeaderBoardRewardConfigs is null)
        {
            Crash?.LogException("LeaderBoardRewardConfig has no LeaderBoardRewardConfigs: no place pays a reward. Fix it!");
            config.LeaderBoardRewardConfigs = Array.Empty<LeaderBoardRewardConfig>();
        }
        return config;
    }

    // A record written by hand or by an older build may lack the rival list or hold empty rows.
    private static JOVLeaderBoardRewardData Normalize(JOVLeaderBoardRewardData data)
    {
        data.FakeLeaderboardUsers ??= new List<JOVFakeLeaderboardUser>();
        data.FakeLeaderboardUsers.RemoveAll(user => user is null);
        return data;
    }

    private static JOVLeaderBoardManager LeaderBoard =>
        JOVGamelogic.Instance?.LeaderBoardManager
        ?? throw new InvalidOperationException("The weekly leaderboard was loaded before the leaderboard identity.");

    private static DateTime Now =>
        JOVManager.Instance?.TimeManager?.GetCurrentDateTime()
        ?? throw new InvalidOperationException("The weekly leaderboard was loaded before the network clock.");

    private static JOVCrashManager? Crash => JOVManager.Instance?.CrashManager;
}
