/*
 * Draws one achievement as a row and lets the player claim its current tier. SetAchievementPrefab
 * binds the row to a config, wires the claim button and subscribes to progress and claim events;
 * from then on UpdateUI redraws everything from the achievement manager. The row keeps the data it
 * last fetched, and GetCanClaimReward and GetIsCompletedTask judge by that, so they answer false
 * until UpdateUI has found some. Their answers also decide the row's place in the achievement
 * panel.
 */
using System.Globalization;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Task;

/// <summary>One achievement row: the current tier's goal and reward, a star per claimed tier, and the claim button.</summary>
public sealed class JOVAchievementPrefabUIComponent : JOVFactoryPrefab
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
    private SceneObject[] _progressStars = [];
    private SceneObject[] _starSockets = [];
    /// <summary>
    /// Fetched again on each UpdateUI; null while the manager has no data for this achievement.
    /// </summary>
    private AchievementData? _achievementData;
    private AchievementConfig? _achievementConfig;
    /// <summary>
    /// Keeps the subscription single when the row is set up more than once, and tells OnDestroyed
    /// whether there is anything to remove.
    /// </summary>
    private bool _listening;

    /// <summary>The achievement the row shows, once set up.</summary>
    public AchievementConfig? AchievementConfig => _achievementConfig;

    /// <summary>
    /// Looked up on each use through the game instance, so a missing game or manager gives null and
    /// the row falls back to its no-data look.
    /// </summary>
    private static JOVAchievementManager? Achievements => JOVGamelogic.Instance?.AchievementManager;

    /// <summary>
    /// Sets the authored parts (template authoring): one star per tier, in tier order, and optionally
    /// the empty sockets under them, of which only the achievement's own tiers are shown.
    /// </summary>
    public void Configure(JOVQuestRowViews views, SceneObject[] progressStars, SceneObject[]? starSockets = null)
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
        _progressStars = progressStars ?? [];
        // The sockets are optional; an empty array simply makes the loop over them do nothing.
        _starSockets = starSockets ?? [];
    }

    /// <summary>Shows the achievement and starts following its progress and claims.</summary>
    public void SetAchievementPrefab(AchievementConfig? achievementConfig)
    {
        _achievementConfig = achievementConfig;
        if (achievementConfig is null)
        {
            // The null config is already stored, so later events and redraws are ignored; what the
            // row last showed stays as it was.
            return;
        }
        if (_rewardButton is not null)
        {
            // Setting the row up again must replace the old claim action, or one click would also
            // claim the earlier achievement.
            _rewardButton.OnClick.RemoveAllListeners();
            _rewardButton.OnClick.AddListener(() =>
            {
                Achievements?.TryClaimReward(achievementConfig.UniqueId);
                // Redraws straight after the attempt, whether or not the claim succeeded.
                UpdateUI();
            });
        }
        if (_titleText is not null)
        {
            _titleText.Text = achievementConfig.Title;
        }
        for (var i = 0; i < _starSockets.Length; i++)
        {
            // An achievement with three tiers in a row with five sockets shows the first three and
            // hides the other two.
            SetActiveWithNullCheck(_starSockets[i], i < achievementConfig.GetCompletedAmount());
        }
        UpdateUI();
        // Subscribed once for the row's whole life, not per enable, so a hidden row also follows
        // its achievement.
        if (!_listening)
        {
            _listening = true;
            AddListener(JOVEventName.OnUpdateTaskProgress, OnUpdateTaskProgress);
            AddListener(JOVEventName.OnClaimAchievement, OnClaimAchievement);
        }
    }

    /// <summary>True when the current tier can be claimed now.</summary>
    public bool GetCanClaimReward() =>
        _achievementData is not null && _achievementConfig is not null && Achievements?.GetCanClaimAchievement(_achievementData, _achievementConfig) == true;

    /// <summary>True when every tier has been claimed.</summary>
    public bool GetIsCompletedTask() =>
        _achievementData is not null && _achievementConfig is not null && Achievements?.GetIsCompletedAchievement(_achievementData, _achievementConfig) == true;

    /// <summary>Redraws the row from the achievement manager's answers.</summary>
    public void UpdateUI()
    {
        if (_achievementConfig is not { } config)
        {
            return;
        }
        // Must come before the claimable and completed checks below, which read this field.
        _achievementData = Achievements?.GetAchievementData(config.UniqueId);
        // The number of claimed tiers doubles as the zero-based index of the current one: after
        // two claims the index is 2, the third tier.
        var tier = _achievementData?.CompletionAmount ?? 0;
        var reward = config.GetAchievement(tier)?.ScoreReward;
        // Without a reward for this tier, the picture and amount keep what they last showed.
        if (reward is not null)
        {
            if (_scoreTypeRewardImage is not null)
            {
                _scoreTypeRewardImage.Sprite = JOVGamelogic.Instance?.ScoreManager?.GetScoreSprite(reward.ScoreType);
            }
            if (_scoreTypeRewardText is not null)
            {
                _scoreTypeRewardText.Text = reward.ScoreAmount.ToString(CultureInfo.InvariantCulture);
            }
        }

        // No data means no progress yet: the row shows the first tier's goal, such as 0/50, with
        // an empty slider, no stars and a button that cannot be pressed.
        if (_achievementData is null)
        {
            SetText(string.Format(CultureInfo.InvariantCulture, "0/{0}", config.GetAchievementGoal(0)));
            _progressionSlider?.SetValueWithoutNotify(0f);
            SetInteractable(false);
            SetActiveWithNullCheck(_canClaimReward, false);
            SetActiveWithNullCheck(_canNotClaimReward, true);
            SetActiveWithNullCheck(_completed, false);
            ShowStars(0);
            return;
        }

        var goal = config.GetAchievementGoal(tier);
        var completed = GetIsCompletedTask();
        var claimable = GetCanClaimReward();
        SetText(_achievementData.ProgressData.ToString("N0", CultureInfo.InvariantCulture) + "/" + goal.ToString("N0", CultureInfo.InvariantCulture));
        // The slider gets a fraction of the current tier's goal: a progress of 30 towards 120
        // gives 0.25. The cast comes first so that the division is done in floating point.
        // SetValueWithoutNotify keeps this redraw from being reported as a change of the slider.
        _progressionSlider?.SetValueWithoutNotify((float)_achievementData.ProgressData / goal);
        SetInteractable(claimable);
        SetActiveWithNullCheck(_completed, completed);
        // A completed achievement has nothing left to claim, so the whole reward button holder
        // goes; otherwise exactly one of the two claim marks is shown.
        if (completed)
        {
            SetActiveWithNullCheck(_rewardButtonHolder, false);
            SetActiveWithNullCheck(_canClaimReward, false);
        }
        else
        {
            SetActiveWithNullCheck(_rewardButtonHolder, true);
            SetActiveWithNullCheck(_canClaimReward, claimable);
            SetActiveWithNullCheck(_canNotClaimReward, !claimable);
        }
        // One star per claimed tier, so a tier that is reached but not yet claimed has none.
        ShowStars(_achievementData.CompletionAmount);
    }

    /// <summary>Refreshes the row when the progress of its own achievement changed.</summary>
    public void OnUpdateTaskProgress(object? payload) => RefreshIfOwn(payload);

    /// <summary>Refreshes the row when its own achievement was claimed.</summary>
    public void OnClaimAchievement(object? payload) => RefreshIfOwn(payload);

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        // A row that was never given an achievement did not subscribe, so there is nothing to
        // undo.
        if (_listening)
        {
            _listening = false;
            RemoveListener(JOVEventName.OnUpdateTaskProgress, OnUpdateTaskProgress);
            RemoveListener(JOVEventName.OnClaimAchievement, OnClaimAchievement);
        }
    }

    private void RefreshIfOwn(object? payload)
    {
        // Both events reach every subscribed row; the payload is the achievement's id, and a row
        // ignores other ids and payloads that are not an int.
        if (payload is int uniqueId && _achievementConfig is not null && uniqueId == _achievementConfig.UniqueId)
        {
            UpdateUI();
        }
    }

    private void ShowStars(int claimed)
    {
        for (var i = 0; i < _progressStars.Length; i++)
        {
            // With two tiers claimed, stars 0 and 1 are lit; the rest are switched off explicitly,
            // since a row can be redrawn for another achievement.
            SetActiveWithNullCheck(_progressStars[i], i < claimed);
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
