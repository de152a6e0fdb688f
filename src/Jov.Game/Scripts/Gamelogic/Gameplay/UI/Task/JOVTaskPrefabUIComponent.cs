/*
 * Draws one task as a row and lets the player claim its reward. Configure has to supply the views
 * before SetTaskPrefab, which stores the config, binds the claim button, draws the row and
 * subscribes to the progress and reset events. Clicks and those events lead back to UpdateUI,
 * which fetches the task data again instead of adjusting what is on screen. That data stays in
 * _taskData, where GetCanClaimReward and GetIsCompletedTask read it, also when the panel sorts its
 * rows.
 */
using System.Globalization;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Task;

/// <summary>One task row: title, progress, reward and the claim button, which forwards to the task manager.</summary>
public sealed class JOVTaskPrefabUIComponent : JOVFactoryPrefab
{
    private SceneObject? _canClaimReward;
    private SceneObject? _canNotClaimReward;
    private SceneObject? _rewardButtonHolder;
    private SceneObject? _completed;
    private Button? _rewardButton;
    private Label? _titleText;
    private Label? _progressionText;
    private Label? _scoreTypeRewardText;
    private Slider? _progressionSlider;
    private Image? _scoreTypeRewardImage;
    private JOVTaskSortType _taskSortType;
    /// <summary>
    /// Written only by UpdateUI. While it is null, both state queries answer false, so sorting
    /// leaves the row where it stands.
    /// </summary>
    private TaskData? _taskData;
    private TaskConfig? _taskConfig;
    /// <summary>
    /// Keeps a repeated SetTaskPrefab from subscribing twice, and tells OnDestroyed whether there
    /// is anything to remove.
    /// </summary>
    private bool _listening;

    /// <summary>The group the row belongs to.</summary>
    public JOVTaskSortType TaskSortType => _taskSortType;

    /// <summary>The task the row shows, once set up.</summary>
    public TaskConfig? TaskConfig => _taskConfig;

    /// <summary>
    /// Looked up on each use, not cached; a missing instance or manager gives null, which callers
    /// treat as no data or false.
    /// </summary>
    private static JOVTaskManager? Tasks => JOVGamelogic.Instance?.TaskManager;

    /// <summary>Sets the authored parts (template authoring).</summary>
    public void Configure(JOVQuestRowViews views)
    {
        ArgumentNullException.ThrowIfNull(views);
        _canClaimReward = views.CanClaimReward;
        _canNotClaimReward = views.CanNotClaimReward;
        _rewardButtonHolder = views.RewardButtonHolder;
        _completed = views.Completed;
        _rewardButton = views.RewardButton;
        _titleText = views.TitleText;
        _progressionText = views.ProgressionText;
        _scoreTypeRewardText = views.ScoreTypeRewardText;
        _progressionSlider = views.ProgressionSlider;
        _scoreTypeRewardImage = views.ScoreTypeRewardImage;
    }

    /// <summary>Shows the task of the group and starts following its progress.</summary>
    public void SetTaskPrefab(JOVTaskSortType taskSortType, TaskConfig? taskConfig)
    {
        _taskSortType = taskSortType;
        _taskConfig = taskConfig;
        // With no config nothing is bound or drawn, and UpdateUI returns early as well.
        if (taskConfig is null)
        {
            return;
        }
        if (_rewardButton is not null)
        {
            // Clearing first stops handlers from piling up when the row is set up again; otherwise
            // one click would also try to claim the earlier task.
            _rewardButton.OnClick.RemoveAllListeners();
            _rewardButton.OnClick.AddListener(() =>
            {
                // The outcome of the claim is not read here; the redraw that follows shows
                // whatever state the manager then reports.
                Tasks?.TryClaimReward(taskConfig.UniqueId);
                UpdateUI();
            });
        }
        if (_titleText is not null)
        {
            _titleText.Text = taskConfig.Title;
        }
        UpdateUI();
        if (!_listening)
        {
            _listening = true;
            AddListener(JOVEventName.OnUpdateTaskProgress, OnUpdateTaskProgress);
            // This handler ignores its payload, so the row redraws whichever group was reset, in
            // spite of the "Weekly" in the handler's name.
            AddListener(JOVEventName.OnResetTasksProgress, OnResetWeeklyTaskProgress);
        }
    }

    /// <summary>True when the task can be claimed now.</summary>
    public bool GetCanClaimReward() =>
        _taskData is not null && _taskConfig is not null && Tasks?.GetCanClaimTask(_taskData, _taskConfig) == true;

    /// <summary>True when the task has used every claim of its limit.</summary>
    public bool GetIsCompletedTask() =>
        _taskData is not null && _taskConfig is not null && Tasks?.GetIsCompletedTask(_taskData, _taskConfig) == true;

    /// <summary>Redraws the row from the task manager's answers.</summary>
    public void UpdateUI()
    {
        if (_taskConfig is not { } config)
        {
            return;
        }
        var reward = config.ScoreReward;
        if (_scoreTypeRewardImage is not null && reward is not null)
        {
            _scoreTypeRewardImage.Sprite = JOVGamelogic.Instance?.ScoreManager?.GetScoreSprite(reward.ScoreType);
        }
        if (_scoreTypeRewardText is not null && reward is not null)
        {
            _scoreTypeRewardText.Text = reward.ScoreAmount.ToString(CultureInfo.InvariantCulture);
        }

        // Must come before the two state queries below, since they judge the row by this field.
        _taskData = Tasks?.GetTaskData(config.UniqueId);
        if (_taskData is null)
        {
            SetText(string.Format(CultureInfo.InvariantCulture, "0/{0}", config.Goal));
            _progressionSlider?.SetValueWithoutNotify(0f);
            SetInteractable(false);
            SetActiveWithNullCheck(_rewardButtonHolder, true);
            SetActiveWithNullCheck(_canClaimReward, false);
            SetActiveWithNullCheck(_canNotClaimReward, true);
            SetActiveWithNullCheck(_completed, false);
            return;
        }

        var completed = GetIsCompletedTask();
        var claimable = GetCanClaimReward();
        // A claimable or completed row shows the full goal whatever the stored progress: with goal
        // 10, progress 12 and claimable gives "10/10", while progress 4 and not claimable gives
        // "4/10".
        var shown = completed || claimable ? config.Goal : _taskData.ProgressData;
        SetText(string.Format(CultureInfo.InvariantCulture, "{0:N0}/{1:N0}", shown, config.Goal));
        // The cast comes before the division to keep the fraction: 4 of 10 gives 0.4.
        _progressionSlider?.SetValueWithoutNotify((float)_taskData.ProgressData / config.Goal);
        SetInteractable(claimable);
        SetActiveWithNullCheck(_completed, completed);
        // Completion wins over claimability; otherwise the holder stays visible and exactly one of
        // the two button looks is switched on.
        if (completed)
        {
            SetActiveWithNullCheck(_rewardButtonHolder, false);
            SetActiveWithNullCheck(_canClaimReward, false);
            SetActiveWithNullCheck(_canNotClaimReward, true);
        }
        else
        {
            SetActiveWithNullCheck(_rewardButtonHolder, true);
            SetActiveWithNullCheck(_canClaimReward, claimable);
            SetActiveWithNullCheck(_canNotClaimReward, !claimable);
        }
    }

    /// <summary>Refreshes the row when the progress of its own task changed.</summary>
    public void OnUpdateTaskProgress(object? payload)
    {
        // The event reaches the rows of other tasks too, so only a matching id redraws; a null or
        // non-int payload is ignored.
        if (payload is int uniqueId && _taskConfig is not null && uniqueId == _taskConfig.UniqueId)
        {
            UpdateUI();
        }
    }

    /// <summary>Refreshes the row after a group's progress was reset.</summary>
    public void OnResetWeeklyTaskProgress(object? payload) => UpdateUI();

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (_listening)
        {
            _listening = false;
            RemoveListener(JOVEventName.OnUpdateTaskProgress, OnUpdateTaskProgress);
            RemoveListener(JOVEventName.OnResetTasksProgress, OnResetWeeklyTaskProgress);
        }
    }

    private void SetText(string text)
    {
        if (_progressionText is not null)
        {
            _progressionText.Text = text;
        }
    }

    private void SetInteractable(bool interactable)
    {
        if (_rewardButton is not null)
        {
            _rewardButton.Interactable = interactable;
        }
    }
}
