using System.Globalization;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.LeaderBoard.LeaderboardRewards;

/// <summary>The popup that offers last week's place reward once after every weekly reset.</summary>
public sealed class JOVLeaderBoardRewardPanelComponent : JOVLogicMonoBehaviour
{
    private SceneObject? _panel;
    private Button? _claimButton;
    private Label? _placeText;
    private Image? _rewardImage;
    private Label? _rewardText;

    /// <summary>Sets the popup's parts (scene authoring).</summary>
    public void Configure(SceneObject panel, Button claimButton, Label placeText, Image rewardImage, Label rewardText)
    {
        _panel = panel;
        _claimButton = claimButton;
        _placeText = placeText;
        _rewardImage = rewardImage;
        _rewardText = rewardText;
    }

    /// <summary>Opens the popup on last week's place and its reward.</summary>
    public void ShowPanel()
    {
        SetActiveWithNullCheck(_panel, true);
        var rewards = GameManager?.LeaderBoardRewardManager;
        var place = rewards?.GetData().LastWeekPlace ?? 0;
        var reward = rewards?.GetScoreHelper(place);
        if (_rewardImage is not null)
        {
            _rewardImage.Sprite = reward is null ? null : GameManager?.ScoreManager?.GetScoreSprite(reward.ScoreType);
        }
        if (_rewardText is not null)
        {
            _rewardText.Text = reward is null ? string.Empty : JOVExtension.GetNumberFormatTwo(reward.ScoreAmount);
        }
        if (_placeText is not null)
        {
            _placeText.Text = place.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _claimButton?.OnClick.AddListener(() =>
        {
            GameManager?.LeaderBoardRewardManager?.TryClaimRankingReward();
            SetActiveWithNullCheck(_panel, false);
        });
        // A place no reward range holds has nothing to offer (the manager reports the tuning fault);
        // the popup stays shut rather than offering an empty reward at every visit.
        var rewards = GameManager?.LeaderBoardRewardManager;
        if (rewards?.GetData() is { RewardClaimed: false } data && rewards.GetScoreHelper(data.LastWeekPlace) is not null)
        {
            ShowPanel();
        }
    }
}
