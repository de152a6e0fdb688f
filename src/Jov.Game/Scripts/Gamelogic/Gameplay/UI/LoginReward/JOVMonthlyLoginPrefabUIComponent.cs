using System.Globalization;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.LoginReward;

/// <summary>One day cell of the monthly track; its day is its place among its siblings, so the cells must stand in day order.</summary>
public sealed class JOVMonthlyLoginPrefabUIComponent : JOVLogicMonoBehaviour
{
    private Button? _claimButton;
    private SceneObject? _canCollect;
    private SceneObject? _collected;
    private Label? _dayText;
    private Label? _rewardText;
    private Image? _rewardImage;
    private int _day;

    /// <summary>The day number, 1 to 30, known once the cell has been created.</summary>
    public int Day => _day;

    /// <summary>Sets the authored parts (scene authoring); the reward image and text may be absent.</summary>
    public void Configure(Button claimButton, SceneObject canCollect, SceneObject collected, Label dayText, Label? rewardText, Image? rewardImage)
    {
        _claimButton = claimButton;
        _canCollect = canCollect;
        _collected = collected;
        _dayText = dayText;
        _rewardText = rewardText;
        _rewardImage = rewardImage;
    }

    /// <summary>Shows the claim look exactly when the day can be claimed, and the claimed look when it was.</summary>
    public void UpdateUI() =>
        JOVLoginDayCell.ShowState(this, GameManager?.MonthlyLoginManager, _day, _canCollect, _claimButton, _collected);

    /// <summary>Shows the reward's icon and amount, each where the cell has a place for it.</summary>
    public void SetRewardUI(Sprite? sprite, string amountText) => JOVLoginDayCell.ShowReward(_rewardImage, _rewardText, sprite, amountText);

    protected override void OnCreate()
    {
        _day = Transform.GetSiblingIndex() + 1;
        _claimButton?.OnClick.AddListener(OnClickClaim);
        if (_dayText is not null)
        {
            _dayText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", _day);
        }
        var reward = GameManager?.MonthlyLoginManager?.GetLoginEventConfig(_day)?.ScoreReward;
        if (reward is not null && reward.ScoreType != JOVScoreType.None)
        {
            SetRewardUI(GameManager?.ScoreManager?.GetScoreSprite(reward.ScoreType), JOVExtension.GetNumberFormatOne(reward.ScoreAmount));
        }
    }

    protected override void OnEnabled() => UpdateUI();

    private void OnClickClaim()
    {
        GameManager?.MonthlyLoginManager?.TryClaimReward(_day);
        UpdateUI();
    }
}
