using System.Globalization;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.LoginReward;

/// <summary>One day cell of the first-week track; it shows the day's first reward and, where the cell has room, the further ones.</summary>
public sealed class JOVFirstWeekPrefabUIComponent : JOVLogicMonoBehaviour
{
    private Button? _claimButton;
    private SceneObject? _canCollect;
    private SceneObject? _collected;
    private Label? _dayText;
    private Label? _rewardText;
    private Image? _rewardImage;
    private int _day;
    private JOVRewardSlot[] _moreRewards = [];

    /// <summary>The day number, 1 to 7.</summary>
    public int Day => _day;

    /// <summary>Sets the authored parts and the cell's day (scene authoring); the reward image and text may be absent.</summary>
    public void Configure(Button claimButton, SceneObject canCollect, SceneObject collected, Label dayText, Label? rewardText, Image? rewardImage, int day)
    {
        _claimButton = claimButton;
        _canCollect = canCollect;
        _collected = collected;
        _dayText = dayText;
        _rewardText = rewardText;
        _rewardImage = rewardImage;
        _day = day;
    }

    /// <summary>Sets the places for the day's second and later rewards (scene authoring).</summary>
    public void ConfigureMoreRewards(params JOVRewardSlot[] slots) => _moreRewards = slots;

    /// <summary>Shows the claim look exactly when the day can be claimed, and the claimed look when it was.</summary>
    public void UpdateUI() =>
        JOVLoginDayCell.ShowState(this, GameManager?.FirstWeekLoginManager, _day, _canCollect, _claimButton, _collected);

    /// <summary>Shows a reward's icon and amount, each where the cell has a place for it.</summary>
    public void UpdateRewardImage(Sprite? sprite, string text) => JOVLoginDayCell.ShowReward(_rewardImage, _rewardText, sprite, text);

    protected override void OnCreate()
    {
        _claimButton?.OnClick.AddListener(OnClickClaim);
        if (_dayText is not null)
        {
            _dayText.Text = string.Format(CultureInfo.InvariantCulture, "DAY {0}", _day);
        }
        // A day whose rewards list is empty shows no reward; every reward it pays is shown where there is a place.
        var rewards = (GameManager?.FirstWeekLoginManager?.GetFirstWeekDayConfig(_day)?.ScoreRewards ?? [])
            .Where(reward => reward is not null && reward.ScoreType != JOVScoreType.None)
            .ToList();
        if (rewards.Count > 0)
        {
            UpdateRewardImage(GameManager?.ScoreManager?.GetScoreSprite(rewards[0].ScoreType), JOVExtension.GetNumberFormatOne(rewards[0].ScoreAmount));
        }
        for (var i = 0; i < _moreRewards.Length; i++)
        {
            var slot = _moreRewards[i];
            var shown = i + 1 < rewards.Count;
            slot.Holder.SetActive(shown);
            if (shown)
            {
                slot.Image.Sprite = GameManager?.ScoreManager?.GetScoreSprite(rewards[i + 1].ScoreType);
                slot.Text.Text = JOVExtension.GetNumberFormatOne(rewards[i + 1].ScoreAmount);
            }
        }
    }

    protected override void OnEnabled() => UpdateUI();

    private void OnClickClaim()
    {
        GameManager?.FirstWeekLoginManager?.TryClaimDayReward(_day);
        UpdateUI();
    }
}
