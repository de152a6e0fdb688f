using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Score;

/// <summary>A reward cell made by the factory: currency icon, amount and a frame by the currency's rarity.</summary>
public sealed class JOVScoreRewardPrefabUIComponent : JOVFactoryPrefab
{
    private Image? _scoreImage;
    private Label? _amountText;
    private JOVRarityTypeHelper[] _rarityTypeHelpers = [];

    /// <summary>Sets the authored parts.</summary>
    public void Configure(Image? scoreImage, Label? amountText, JOVRarityTypeHelper[]? rarityTypeHelpers)
    {
        _scoreImage = scoreImage;
        _amountText = amountText;
        _rarityTypeHelpers = rarityTypeHelpers ?? [];
    }

    /// <summary>Shows the currency's icon, the amount and the frame of the currency's rarity.</summary>
    public void SetRewardDisplay(JOVScoreType scoreType, int amount)
    {
        var scores = JOVGamelogic.Instance?.ScoreManager;
        if (_scoreImage is not null)
        {
            _scoreImage.Sprite = scores?.GetScoreSprite(scoreType);
        }
        if (_amountText is not null)
        {
            _amountText.Text = JOVExtension.GetNumberFormatTwo(amount);
        }
        var rarity = scores?.GetScoreRarityType(scoreType) ?? JOVRarityType.Common;
        foreach (var helper in _rarityTypeHelpers)
        {
            SetActiveWithNullCheck(helper?.Holder, helper is not null && helper.RarityType == rarity);
        }
    }
}
