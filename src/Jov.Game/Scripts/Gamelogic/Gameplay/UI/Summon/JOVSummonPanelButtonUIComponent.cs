using System.Globalization;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Summon;

/// <summary>A summon button of the summon page: shows its price and is usable only while the player can pay it.</summary>
public sealed class JOVSummonPanelButtonUIComponent : JOVLogicMonoBehaviour
{
    private Button? _button;
    private Image? _costImage;
    private Label? _costAmountText;
    private int _summonAmount = 1;

    /// <summary>Sets the authored parts; call before the object is first shown.</summary>
    public void Configure(Button button, Image costImage, Label costAmountText, int summonAmount)
    {
        _button = button;
        _costImage = costImage;
        _costAmountText = costAmountText;
        _summonAmount = summonAmount;
    }

    /// <summary>The number of characters this button summons.</summary>
    public int SummonAmount => _summonAmount;

    protected override void OnCreate()
    {
        _button?.OnClick.AddListener(OnClickButton);
        // Kept for the object's whole life: a summon made from a result view must reach it while the page is hidden.
        AddListener(JOVEventName.UpdateSummonButtons, OnUpdateSummonButtons);
        // Currency also arrives from other screens (a redeem code, a reward popup) while the page stays shown.
        AddListener(JOVEventName.OnUpdateScoreType, OnUpdateSummonButtons);
    }

    protected override void OnEnabled() => UpdateUI();

    protected override void OnDestroyed()
    {
        _button?.OnClick.RemoveListener(OnClickButton);
        RemoveListener(JOVEventName.UpdateSummonButtons, OnUpdateSummonButtons);
        RemoveListener(JOVEventName.OnUpdateScoreType, OnUpdateSummonButtons);
    }

    /// <summary>Redraws the price and whether the button can be pressed.</summary>
    public void UpdateUI()
    {
        var cost = GameManager?.SummonManager?.GetSummonCost(_summonAmount);
        var scores = GameManager?.ScoreManager;
        var held = cost is null ? 0 : scores?.GetScore(cost.ScoreType) ?? 0;
        // A missing price must not read as a free summon.
        var affordable = cost is not null && held >= cost.ScoreAmount;
        if (_button is not null)
        {
            _button.Interactable = affordable;
            if (_button.Owner.GetComponent<Image>() is { } face)
            {
                JOVExtension.SetColorValue(face, affordable ? 1f : 0.5f);
            }
        }
        if (_costImage is not null && cost is not null)
        {
            _costImage.Sprite = scores?.GetScoreSprite(cost.ScoreType);
        }
        if (_costAmountText is not null)
        {
            _costAmountText.Text = cost is null ? string.Empty : cost.ScoreAmount.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void OnClickButton() => InvokeEvent(JOVEventName.OnClickSummonButton, _summonAmount);

    private void OnUpdateSummonButtons(object? payload) => UpdateUI();
}
