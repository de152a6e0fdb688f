using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Score;

/// <summary>A fixed icon and amount of one reward.</summary>
public class JOVScoreRewardDisplayUIComponent : JOVLogicMonoBehaviour
{
    private Image? _image;
    private Label? _amountText;

    /// <summary>Sets the icon and label; missing ones are taken from this object or its children.</summary>
    public void Configure(Image? image, Label? amountText)
    {
        _image = image;
        _amountText = amountText;
    }

    protected override void OnCreate()
    {
        _image ??= Owner.GetComponentInChildren<Image>();
        _amountText ??= Owner.GetComponentInChildren<Label>();
    }

    /// <summary>Shows a reward entry; a missing entry changes nothing.</summary>
    public virtual void SetRewardDisplay(JOVScoreHelper? scoreHelper)
    {
        if (scoreHelper is not null)
        {
            SetRewardDisplay(scoreHelper.ScoreType, scoreHelper.ScoreAmount);
        }
    }

    /// <summary>Shows the currency's icon and the amount.</summary>
    public virtual void SetRewardDisplay(JOVScoreType scoreType, int amount)
    {
        if (_image is not null)
        {
            _image.Sprite = GameManager?.ScoreManager?.GetScoreSprite(scoreType);
        }
        if (_amountText is not null)
        {
            _amountText.Text = JOVExtension.GetNumberFormatTwo(amount);
        }
    }
}
