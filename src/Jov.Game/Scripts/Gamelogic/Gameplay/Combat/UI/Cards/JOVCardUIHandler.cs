using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;
using Jov.Engine;
using Jov.Engine.Feedbacks;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Cards;

/// <summary>
/// One card of the card choice panel: icon, name, type and a card back by the character's rarity.
/// A click plays a select feedback on it and a deselect feedback on the other views, then announces
/// the pick. Only one click is accepted at a time across all views.
/// </summary>
public sealed class JOVCardUIHandler : Behaviour
{
    /// <summary>The card views that are currently enabled.</summary>
    public static List<JOVCardUIHandler> AllCardUIHandlers => AllCardUIHandlersSlot.GetOrCreate(static () => []);

    private static readonly ContextSlot<List<JOVCardUIHandler>> AllCardUIHandlersSlot = new();

    /// <summary>Raised when a click is accepted, before its feedbacks play.</summary>
    public static JOVNotification OnCardClickedForUI => OnCardClickedForUISlot.GetOrCreate(static () => new());

    private static readonly ContextSlot<JOVNotification> OnCardClickedForUISlot = new();

    /// <summary>Raised with the view when its click's feedbacks have ended.</summary>
    public static JOVNotification<JOVCardUIHandler> OnCardClicked => OnCardClickedSlot.GetOrCreate(static () => new());

    private static readonly ContextSlot<JOVNotification<JOVCardUIHandler>> OnCardClickedSlot = new();

    /// <summary>False while any view's click is being played.</summary>
    public static bool isInteractable
    {
        get => InteractableSlot.Value?.Value ?? true;
        set => InteractableSlot.GetOrCreate(static () => new StrongBox<bool>(true)).Value = value;
    }

    private static readonly ContextSlot<StrongBox<bool>> InteractableSlot = new();

    private Image? _cardIcon;
    private Label? _name;
    private Label? _description;
    private Image? _cardBack;
    private List<CardRarityTypePair> _raritySprites = [];
    private FeedbackPlayer? _onEnableFeedback;
    private FeedbackPlayer? _onSelect;
    private FeedbackPlayer? _onDeselect;
    private Button? _button;

    /// <summary>False while this view's click is being played.</summary>
    public bool IsSelectionEnded { get; set; } = true;

    /// <summary>The card shown.</summary>
    public CardConfig? CardConfig { get; set; }

    /// <summary>The icon image (for tests and the tutorial's pointer).</summary>
    public Image? CardIcon => _cardIcon;

    /// <summary>The name label.</summary>
    public Label? NameText => _name;

    /// <summary>The card type label.</summary>
    public Label? Description => _description;

    /// <summary>The card back image.</summary>
    public Image? CardBack => _cardBack;

    /// <summary>Sets the authored parts; the button's click becomes <see cref="CardClicked"/>.</summary>
    public void Configure(JOVCardUIHandlerParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _cardIcon = parts.CardIcon;
        _name = parts.Name;
        _description = parts.Description;
        _cardBack = parts.CardBack;
        _raritySprites = parts.RaritySprites;
        _onEnableFeedback = parts.OnEnableFeedback;
        _onSelect = parts.OnSelect;
        _onDeselect = parts.OnDeselect;
        _button = parts.Button;
    }

    /// <summary>The text a card is named by: "+{0} {1}" with its summon amount, or its name alone.</summary>
    public static string GetCardTitle(CardConfig? card)
    {
        if (card is null)
        {
            return string.Empty;
        }
        return card.SummonAmount > 0
            ? string.Format(CultureInfo.InvariantCulture, "+{0} {1}", card.SummonAmount, card.CardName)
            : card.CardName ?? string.Empty;
    }

    /// <inheritdoc />
    protected override void OnCreate() => _button?.OnClick.AddListener(CardClicked);

    /// <inheritdoc />
    protected override void OnDestroyed() => _button?.OnClick.RemoveListener(CardClicked);

    /// <inheritdoc />
    protected override void OnEnabled() => AllCardUIHandlers.Add(this);

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        AllCardUIHandlers.Remove(this);
        // Hidden mid-click, the feedback routine is gone and would never clear these; a waiting
        // battle flow and every later click depend on them.
        if (!IsSelectionEnded)
        {
            IsSelectionEnded = true;
            isInteractable = true;
        }
    }

    /// <summary>Shows a card.</summary>
    public void Init(CardConfig cardConfig)
    {
        ArgumentNullException.ThrowIfNull(cardConfig);
        Owner.SetActive(true);
        CardConfig = cardConfig;
        if (_cardIcon is not null)
        {
            _cardIcon.Sprite = cardConfig.Sprite;
        }
        if (_name is not null)
        {
            _name.Text = GetCardTitle(cardConfig);
        }
        if (_description is not null)
        {
            _description.Text = cardConfig.CardType.ToString();
        }
        isInteractable = true;
        SetCardBack(cardConfig);
        if (_onEnableFeedback is not null)
        {
            _onEnableFeedback.Initialization();
            _onEnableFeedback.PlayFeedbacks();
        }
    }

    /// <summary>The view's button click: accepted only while no click is being played.</summary>
    public void CardClicked()
    {
        if (!isInteractable)
        {
            return;
        }
        isInteractable = false;
        StartRoutine(PlayFeedbakcs());
    }

    /// <summary>The routine of an accepted click.</summary>
    public IEnumerator PlayFeedbakcs()
    {
        JOVGamelogic.Instance?.SettingsManager?.TryHapticFeedback(ZUMHapticType.Medium);
        OnCardClickedForUI.Invoke();
        IsSelectionEnded = false;

        var others = AllCardUIHandlers.Where(view => view != this).ToList();
        foreach (var other in others)
        {
            other._onDeselect?.Initialization();
        }
        _onSelect?.Initialization();
        yield return null;

        foreach (var other in others)
        {
            other._onDeselect?.PlayFeedbacks();
        }
        _onSelect?.PlayFeedbacks();
        while ((_onSelect?.IsPlaying ?? false) || others.Exists(static other => other._onDeselect?.IsPlaying ?? false))
        {
            yield return null;
        }

        OnCardClicked.Invoke(this);
        IsSelectionEnded = true;
        isInteractable = true;
    }

    private void SetCardBack(CardConfig cardConfig)
    {
        var character = JOVGamelogic.Instance?.CharacterManager?.GetCharacterConfig(cardConfig.CharacterUniqueId);
        var rarity = character?.RarityType ?? JOVRarityType.Common;
        var pair = _raritySprites.FirstOrDefault(entry => entry is not null && entry.Rarity == rarity);
        if (pair is null || _cardBack is null)
        {
            return;
        }
        _cardBack.Sprite = pair.Sprites.FirstOrDefault(entry => entry is not null && entry.Type == cardConfig.CardType)?.Sprite;
    }
}
