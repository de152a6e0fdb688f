using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Score;

/// <summary>The live balance of one currency.</summary>
public sealed class JOVScoreDisplayUIComponent : JOVLogicMonoBehaviour
{
    private Label? _scoreTypeAmountText;
    private JOVScoreType _scoreType;

    /// <summary>Sets the currency and its label; a missing label is taken from this object or its children.</summary>
    public void Configure(JOVScoreType scoreType, Label? amountText)
    {
        _scoreType = scoreType;
        _scoreTypeAmountText = amountText;
    }

    /// <summary>The currency shown.</summary>
    public JOVScoreType GetScoreType() => _scoreType;

    protected override void OnCreate() => _scoreTypeAmountText ??= Owner.GetComponentInChildren<Label>();

    protected override void OnEnabled()
    {
        // Catches up with any change made while hidden.
        OnUpdateScoreType((_scoreType, GameManager?.ScoreManager?.GetScore(_scoreType) ?? 0));
        AddListener(JOVEventName.OnUpdateScoreType, OnUpdateScoreType);
    }

    protected override void OnDisabled() => RemoveListener(JOVEventName.OnUpdateScoreType, OnUpdateScoreType);

    /// <summary>Shows a new balance of this display's currency; other currencies and other payloads are ignored.</summary>
    public void OnUpdateScoreType(object? payload)
    {
        if (payload is ValueTuple<JOVScoreType, int>(var scoreType, var amount) && scoreType == _scoreType)
        {
            SetText(amount);
        }
    }

    /// <summary>Writes an amount.</summary>
    public void SetText(int amount)
    {
        if (_scoreTypeAmountText is not null)
        {
            _scoreTypeAmountText.Text = JOVExtension.GetNumberFormatTwo(amount);
        }
    }
}
