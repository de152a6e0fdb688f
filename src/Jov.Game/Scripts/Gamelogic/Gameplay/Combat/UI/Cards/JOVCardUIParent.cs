using System.Collections;
using System.Globalization;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Cards;

/// <summary>
/// The card choice panel: up to three card views drawn from the cards possible in a pick, a reroll
/// that draws unseen cards for a price that grows over the match, the pick timer and the comeback
/// note. A click records the pick and hides the panel.
/// </summary>
public sealed class JOVCardUIParent : JOVLogicMonoBehaviour
{
    /// <summary>Whole seconds left from which the timer ticks.</summary>
    public const int TICK_FROM_SECONDS = 2;

    private List<JOVCardUIHandler> _cardUIs = [];
    private Button? _rerollButton;
    private Image? _rerollImage;
    private Label? _rerollText;
    private SceneObject? _comebackText;
    private Slider? _timeSlider;
    private HorizontalLayout? _layoutGroup;
    private int _rerollCost = 1;
    private int _lastSecondPlayed = -1;
    private List<CardConfig> _possibleCards = [];
    private List<CardConfig> _shownCards = [];
    private int _timerHolds;

    /// <summary>The pick; none until a card is chosen.</summary>
    public JOVCombatCardHelper? SelectedCard { get; private set; }

    /// <summary>True while something on the panel asks the pick timer to stand still (a guided pick waits for the player).</summary>
    public bool IsTimerHeld => _timerHolds > 0;

    /// <summary>Stops the pick timer until a matching <see cref="ReleaseTimer"/>; holds nest.</summary>
    public void HoldTimer() => _timerHolds++;

    /// <summary>Ends one <see cref="HoldTimer"/>.</summary>
    public void ReleaseTimer() => _timerHolds = Math.Max(0, _timerHolds - 1);

    /// <summary>The card views, in their authored order.</summary>
    public IReadOnlyList<JOVCardUIHandler> CardUIs => _cardUIs;

    /// <summary>The note shown during a comeback pick.</summary>
    public SceneObject? ComebackText => _comebackText;

    /// <summary>Time left for the pick, 1 = full.</summary>
    public Slider? TimeSlider => _timeSlider;

    /// <summary>Arranges the card views; the panel does not change it.</summary>
    public HorizontalLayout? LayoutGroup => _layoutGroup;

    /// <summary>Price of the next reroll.</summary>
    public int RerollCost => _rerollCost;

    /// <summary>Sets the authored parts; call before the panel is first shown.</summary>
    public void Configure(JOVCardUIParentParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _cardUIs = [.. parts.CardUIs];
        _rerollButton = parts.RerollButton;
        _rerollImage = parts.RerollImage;
        _rerollText = parts.RerollText;
        _comebackText = parts.ComebackText;
        _timeSlider = parts.TimeSlider;
        _layoutGroup = parts.LayoutGroup;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _rerollCost = 1;
        _rerollButton?.OnClick.AddListener(OnClickReroll);
    }

    /// <inheritdoc />
    protected override void OnDestroyed() => _rerollButton?.OnClick.RemoveListener(OnClickReroll);

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        JOVCardUIHandler.OnCardClickedForUI.Add(OnCardClickedForUI);
        JOVCardUIHandler.OnCardClicked.Add(CardClicked);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        JOVCardUIHandler.OnCardClickedForUI.Remove(OnCardClickedForUI);
        JOVCardUIHandler.OnCardClicked.Remove(CardClicked);
    }

    /// <summary>Starts a pick from the cards possible in it.</summary>
    public void Init(List<CardConfig> possibleCards, bool isComeback)
    {
        ArgumentNullException.ThrowIfNull(possibleCards);
        _possibleCards = possibleCards;
        _lastSecondPlayed = -1;
        _shownCards = DrawCards(possibleCards);
        SetActiveWithNullCheck(_comebackText, isComeback);
        InitCards(_shownCards);
    }

    /// <summary>
    /// Shows the panel with one view per card, in view order. Views without a card (fewer cards were
    /// possible than there are views) are hidden rather than left showing an older card.
    /// </summary>
    public void InitCards(List<CardConfig> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        GameManager?.SettingsManager?.TryHapticFeedback(ZUMHapticType.Light);
        SetActiveWithNullCheck(_rerollButton, true);
        Owner.SetActive(true);
        for (var i = 0; i < _cardUIs.Count; i++)
        {
            if (i < cards.Count)
            {
                _cardUIs[i].Init(cards[i]);
            }
            else
            {
                _cardUIs[i].CardConfig = null;
                _cardUIs[i].Owner.SetActive(false);
            }
        }
        SelectedCard = null;
        UpdateRerollButton();
    }

    /// <summary>Shows the balance and price, dims the button's picture and locks it while the player cannot pay.</summary>
    public void UpdateRerollButton()
    {
        var have = GameManager?.ScoreManager?.GetScore(JOVScoreType.Reroll) ?? 0;
        var canPay = have >= _rerollCost;
        if (_rerollText is not null)
        {
            _rerollText.Text = string.Format(CultureInfo.InvariantCulture, "Reroll {0}/{1}", have, _rerollCost);
        }
        if (_rerollImage is not null)
        {
            JOVExtension.SetColorValue(_rerollImage, canPay ? 1f : 0.5f);
        }
        if (_rerollButton is not null)
        {
            _rerollButton.Interactable = canPay;
        }
    }

    /// <summary>Pays the price and shows cards not shown yet in this pick; with two or fewer of those left, the whole set again.</summary>
    public void RerollCards()
    {
        if (GameManager?.ScoreManager?.TryUseScore(JOVScoreType.Reroll, _rerollCost) != true)
        {
            return;
        }
        GameManager?.SettingsManager?.TryHapticFeedback(ZUMHapticType.Medium);
        _rerollCost += 1;
        var candidates = _possibleCards.Where(card => !_shownCards.Contains(card)).ToList();
        if (candidates.Count <= 2)
        {
            candidates = [.. _possibleCards];
            _shownCards = [];
        }
        var drawn = DrawCards(candidates);
        _shownCards = [.. _shownCards, .. drawn];
        InitCards(drawn);
    }

    /// <summary>A click was accepted: the comeback note and the reroll button hide until the next cards.</summary>
    public void OnCardClickedForUI()
    {
        SetActiveWithNullCheck(_comebackText, false);
        SetActiveWithNullCheck(_rerollButton, false);
    }

    /// <summary>Records the view's card as the pick, at the character's roster level, and hides the panel.</summary>
    public void CardClicked(JOVCardUIHandler view)
    {
        ArgumentNullException.ThrowIfNull(view);
        Owner.SetActive(false);
        var card = view.CardConfig;
        if (card is null)
        {
            return;
        }
        SelectedCard = new JOVCombatCardHelper
        {
            CardConfig = card,
            CharacterLevelData = GameManager?.CharacterManager?.GetCharacterLevel(card.CharacterUniqueId) ?? 1,
            UpgradeLevel = card.UpgradeLevel,
        };
    }

    /// <summary>Picks one of the shown cards at random, without feedback.</summary>
    public void SelectAnyCard()
    {
        var shown = _cardUIs.Where(view => view.Owner.ActiveSelf && view.CardConfig is not null).ToList();
        var view = JOVExtension.GetRandomFromList(shown);
        if (view is null)
        {
            Owner.SetActive(false);
            return;
        }
        CardClicked(view);
    }

    /// <summary>Shows the time left for the pick and ticks once for each of the last whole seconds.</summary>
    public void ProgressTimer(float progress, int secondsLeft)
    {
        if (_timeSlider is not null)
        {
            _timeSlider.Value = progress;
        }
        if (secondsLeft <= TICK_FROM_SECONDS && secondsLeft != _lastSecondPlayed)
        {
            _lastSecondPlayed = secondsLeft;
            PlaySound(JOVSoundName.TimerTick);
        }
    }

    /// <summary>Waits until every card view's click has played.</summary>
    public IEnumerator WaitForEndOfFeedbacks()
    {
        while (_cardUIs.Exists(static view => !view.IsSelectionEnded))
        {
            yield return null;
        }
    }

    private List<CardConfig> DrawCards(List<CardConfig> cards) =>
        GameManager?.CardManager?.GetRandomCards(cards) ?? JOVCardRules.GetRandomCards(cards);

    private void OnClickReroll()
    {
        PlaySound(JOVSoundName.GenericSound);
        RerollCards();
    }
}
