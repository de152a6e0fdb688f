/*
 * Shows one character in detail and lets the player level it up or put it into the deck. A click
 * event from a collection card opens the body and leads to SetCharacterCardDetail, which stores
 * the character and its owned record, draws the identity and calls UpdateUI. UpdateUI redraws all
 * that depends on the record through DrawUpgrade, DrawStats and DrawCards, and runs again after a
 * level-up, this time with unlock animations allowed. Configure has to come before OnCreate, which
 * sets the slider range, hooks the buttons and fetches the card template.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection;

/// <summary>The character detail: identity, stats with the next level's gain, card progress, level-up, deck placement and battle cards.</summary>
public sealed class JOVCollectionDetailPanelUIComponent : JOVLogicMonoBehaviour
{
    /// <summary>Deck slot that abilities always go to.</summary>
    public const int AbilityDeckSlot = 4;

    /// <summary>
    /// Opening and closing switch this body, not the component, which has to stay enabled to hear
    /// the card click that opens it.
    /// </summary>
    private SceneObject? _holder;
    private Button? _upgradeButton;
    private Button? _useButton;
    private SceneObject? _upgradeGrey;
    private SceneObject? _useGrey;
    private Image? _upgradeCostImage;
    private Label? _upgradeCostText;
    private SceneObject? _upgradeMax;
    private Label? _rarityText;
    private Label? _nameText;
    private Label? _descriptionText;
    private Label? _levelText;
    private Label? _sliderText;
    private JOVRarityTextHelper[] _rarityTextHelpers = [];
    private Image? _characterImage;
    private Slider? _slider;
    private JOVRaritiesTypeHelper[] _raritiesTypeHelpers = [];
    private JOVRarityColorHelper[] _rarityColorHelpers = [];
    private JOVStatHelper[] _statHelpers = [];
    private SceneObject? _cardHolder;
    /// <summary>
    /// Set together with _characterData in SetCharacterCardDetail. UpdateUI checks both for null,
    /// and the Draw methods rely on that check, so call them through UpdateUI.
    /// </summary>
    private CharacterConfig? _characterConfig;
    /// <summary>
    /// Fetched when a character is opened, and null when it is not owned. Redraws read this same
    /// object without asking the manager again, so a new level or amount shows when the record is
    /// updated in place.
    /// </summary>
    private CharacterData? _characterData;
    /// <summary>
    /// Template that DrawCards copies for each battle card. It is null when the factory returns
    /// nothing or another type, and then no battle cards are drawn.
    /// </summary>
    private JOVCollectionDetailCardPrefabUIComponent? _collectionDetailCardPrefab;

    /// <summary>The authored parts of the panel.</summary>
    public sealed class Parts
    {
        /// <summary>The panel body, shown while a character is open.</summary>
        public required SceneObject Holder { get; init; }

        /// <summary>Level-up button.</summary>
        public required Button UpgradeButton { get; init; }

        /// <summary>Put-into-deck button.</summary>
        public required Button UseButton { get; init; }

        /// <summary>Grey cover of the level-up button.</summary>
        public required SceneObject UpgradeGrey { get; init; }

        /// <summary>Grey cover of the use button.</summary>
        public required SceneObject UseGrey { get; init; }

        /// <summary>Icon of the level-up price's currency.</summary>
        public required Image UpgradeCostImage { get; init; }

        /// <summary>Held and needed currency of the level-up.</summary>
        public required Label UpgradeCostText { get; init; }

        /// <summary>Shown at the highest level.</summary>
        public required SceneObject UpgradeMax { get; init; }

        /// <summary>Rarity name.</summary>
        public required Label RarityText { get; init; }

        /// <summary>Character name.</summary>
        public required Label NameText { get; init; }

        /// <summary>Character description.</summary>
        public required Label DescriptionText { get; init; }

        /// <summary>Level number.</summary>
        public required Label LevelText { get; init; }

        /// <summary>Card progress "{0}/{1}".</summary>
        public required Label SliderText { get; init; }

        /// <summary>Character picture.</summary>
        public required Image CharacterImage { get; init; }

        /// <summary>Card progress bar.</summary>
        public required Slider Slider { get; init; }

        /// <summary>Parent of the battle card views.</summary>
        public required SceneObject CardHolder { get; init; }

        /// <summary>Gradients of the rarity name.</summary>
        public JOVRarityTextHelper[] RarityTextHelpers { get; init; } = [];

        /// <summary>Objects shown per rarity.</summary>
        public JOVRaritiesTypeHelper[] RaritiesTypeHelpers { get; init; } = [];

        /// <summary>Stat row tints per rarity.</summary>
        public JOVRarityColorHelper[] RarityColorHelpers { get; init; } = [];

        /// <summary>Stat rows, in display order.</summary>
        public JOVStatHelper[] StatHelpers { get; init; } = [];
    }

    /// <summary>Sets the authored parts; call before the object is first shown.</summary>
    public void Configure(Parts parts)
    {
        // Checked before the first assignment, so a null argument leaves the panel's earlier parts
        // intact.
        ArgumentNullException.ThrowIfNull(parts);
        _holder = parts.Holder;
        _upgradeButton = parts.UpgradeButton;
        _useButton = parts.UseButton;
        _upgradeGrey = parts.UpgradeGrey;
        _useGrey = parts.UseGrey;
        _upgradeCostImage = parts.UpgradeCostImage;
        _upgradeCostText = parts.UpgradeCostText;
        _upgradeMax = parts.UpgradeMax;
        _rarityText = parts.RarityText;
        _nameText = parts.NameText;
        _descriptionText = parts.DescriptionText;
        _levelText = parts.LevelText;
        _sliderText = parts.SliderText;
        _characterImage = parts.CharacterImage;
        _slider = parts.Slider;
        _cardHolder = parts.CardHolder;
        _rarityTextHelpers = parts.RarityTextHelpers;
        _raritiesTypeHelpers = parts.RaritiesTypeHelpers;
        _rarityColorHelpers = parts.RarityColorHelpers;
        _statHelpers = parts.StatHelpers;
    }

    /// <summary>The character shown.</summary>
    public CharacterConfig? CharacterConfig => _characterConfig;

    /// <summary>
    /// Works on the parts as they are at this moment: a slider or button configured later would get
    /// no range and no click handler.
    /// </summary>
    protected override void OnCreate()
    {
        _collectionDetailCardPrefab = Manager?.FactoryManager?.GetFactoryPrefab(JOVFactoryName.CollectionDetailCardPrefab) as JOVCollectionDetailCardPrefabUIComponent;
        if (_slider is not null)
        {
            // UpdateUI feeds the bar fractions from held and needed copies, so its range has to be
            // 0 to 1.
            _slider.MinValue = 0f;
            _slider.MaxValue = 1f;
        }
        _upgradeButton?.OnClick.AddListener(OnClickUpgrade);
        _useButton?.OnClick.AddListener(OnClickUse);
    }

    protected override void OnEnabled()
    {
        // Each enable starts closed, whatever character was open before.
        SetActiveWithNullCheck(_holder, false);
        AddListener(JOVEventName.OnClickCharacterCard, OnClickCharacterCard);
    }

    protected override void OnDisabled() => RemoveListener(JOVEventName.OnClickCharacterCard, OnClickCharacterCard);

    protected override void OnDestroyed()
    {
        _upgradeButton?.OnClick.RemoveListener(OnClickUpgrade);
        _useButton?.OnClick.RemoveListener(OnClickUse);
    }

    /// <summary>Shows the character's identity, then its owned state.</summary>
    public void SetCharacterCardDetail(CharacterConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        _characterConfig = config;
        _characterData = GameManager?.CharacterManager?.GetCharacterData(config.UniqueId);
        if (_rarityText is not null)
        {
            _rarityText.Text = config.RarityType.ToString();
            // Without a gradient for this rarity the label keeps the one it had from the character
            // shown before.
            var gradient = _rarityTextHelpers.FirstOrDefault(helper => helper.RarityType == config.RarityType);
            if (gradient is not null)
            {
                _rarityText.ColorGradient = gradient.ColorGradient;
            }
        }
        if (_nameText is not null)
        {
            _nameText.Text = config.CharacterName ?? string.Empty;
        }
        if (_characterImage is not null)
        {
            _characterImage.Sprite = config.CharacterSprite;
        }
        if (_descriptionText is not null)
        {
            _descriptionText.Text = config.Description ?? string.Empty;
        }
        // Goes through the holders of all rarities, not just the matching one, so the marks of the
        // character shown before are switched off. A null holder list counts as empty.
        foreach (var helper in _raritiesTypeHelpers)
        {
            foreach (var holder in helper.Holders ?? [])
            {
                SetActiveWithNullCheck(holder, helper.RarityType == config.RarityType);
            }
        }
        // False, because a character opened at exactly a card's unlock level would otherwise
        // replay that unlock on every opening.
        UpdateUI(false);
    }

    /// <summary>Redraws the owned state; with <paramref name="enableUnlockAnimation"/> cards that the level has just reached play their unlock.</summary>
    public void UpdateUI(bool enableUnlockAnimation)
    {
        var characters = GameManager?.CharacterManager;
        var scores = GameManager?.ScoreManager;
        // Without an owned record the redraw ends here: the new identity is shown, while level,
        // price, stats and battle cards stay as they were.
        if (_characterConfig is null || _characterData is null || characters is null)
        {
            return;
        }
        var level = _characterData.LevelData;
        var needed = characters.GetAmountNeededToLevelUp(level);
        SetText(_levelText, level.ToString(CultureInfo.InvariantCulture));
        DrawUpgrade(characters, scores, level, needed);

        // A character already in the deck cannot be placed again from here: the button goes off
        // and its grey cover on.
        var inDeck = characters.GetIsAlreadyInDeck(_characterConfig.UniqueId);
        SetInteractable(_useButton, !inDeck);
        SetActiveWithNullCheck(_useGrey, inDeck);

        DrawStats(level);
        // The cast keeps the division from being done in integers, where 3 of 10 copies would give
        // 0 instead of 0.3. A need of 0 or less shows a full bar and also avoids dividing by zero.
        _slider?.SetValueWithoutNotify(needed > 0 ? _characterData.AmountData / (float)needed : 1f);
        SetText(_sliderText, JOVCharacterCardParts.FormatProgress(_characterData.AmountData, needed));
        DrawCards(enableUnlockAnimation);
    }

    /// <summary>
    /// Draws either the price of the next level or the highest-level mark. The button is on when a
    /// price exists and both the copies and the currency cover it.
    /// </summary>
    private void DrawUpgrade(JOVCharacterManager characters, JOVScoreManager? scores, int level, int needed)
    {
        if (level < characters.GetAllCharacterConfig().MaxLevel)
        {
            SetActiveWithNullCheck(_upgradeMax, false);
            var cost = characters.GetUpgradeCost(level);
            // A missing price counts as 0 held and 0 needed, so the label reads "0 / 0" in green
            // while isShort still keeps the button off. A missing score manager also counts as 0
            // held.
            var held = cost is null ? 0 : scores?.GetScore(cost.ScoreType) ?? 0;
            var price = cost?.ScoreAmount ?? 0;
            // A level-up without a price in the tuning is never offered.
            var isShort = cost is null || _characterData!.AmountData < needed || held < price;
            SetInteractable(_upgradeButton, !isShort);
            SetActiveWithNullCheck(_upgradeGrey, isShort);
            // Without a price there is no currency to look up, and the icon keeps its last sprite.
            if (_upgradeCostImage is not null && cost is not null)
            {
                _upgradeCostImage.Sprite = scores?.GetScoreSprite(cost.ScoreType);
            }
            // The colour follows the currency only: missing cards do not turn the price red.
            var colour = held < price ? "#CC2929" : "#66FF66";
            // Holding 1234 against a price of 500 gives a green "1,234" followed by " / 500"; only
            // the held amount is formatted with "N0". With 8 of 10 copies the text stays green
            // although the button is off.
            SetText(_upgradeCostText, string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color> / {2}", colour, held.ToString("N0", CultureInfo.InvariantCulture), price));
            return;
        }
        // At the highest level the button is off but not covered in grey, and the max mark is
        // shown. Price label and icon are not rewritten in this branch.
        SetActiveWithNullCheck(_upgradeGrey, false);
        SetInteractable(_upgradeButton, false);
        SetActiveWithNullCheck(_upgradeMax, true);
    }

    /// <summary>
    /// Fills the stat rows in the order of _statHelpers; the character's own list decides which
    /// rows are visible, not where they stand.
    /// </summary>
    private void DrawStats(int level)
    {
        var config = _characterConfig!;
        var shown = config.CollectionDetailShowStats ?? [];
        // White is used when no colour is set for the rarity, so a tint from the character shown
        // before does not remain.
        var tint = _rarityColorHelpers.FirstOrDefault(helper => helper.RarityType == config.RarityType)?.Color ?? Color.White;
        foreach (var helper in _statHelpers)
        {
            // Rows are reused between characters, so a row hidden here has to be switched on again
            // below for a character that shows the stat.
            if (!shown.Contains(helper.StatType))
            {
                SetActiveWithNullCheck(helper.Holder?.Owner, false);
                continue;
            }
            SetActiveWithNullCheck(helper.Holder?.Owner, true);
            if (helper.Holder is not null)
            {
                helper.Holder.Color = tint;
            }
            var now = config.GetFinalStat(helper.StatType, level, 0);
            // The gain is the difference between two full stat values: 100 now and 115 at the next
            // level give "100" followed by a green "+15". An equal or lower next value leaves the
            // plain number.
            var next = config.GetFinalStat(helper.StatType, level + 1, 0);
            var text = new StringBuilder(now.ToString("N0", CultureInfo.InvariantCulture));
            if (next - now > 0)
            {
                text.Append(" <color=#40FF40>+").Append((next - now).ToString("N0", CultureInfo.InvariantCulture)).Append("</color>");
            }
            SetText(helper.Text, text.ToString());
        }
    }

    /// <summary>
    /// Builds the battle card views anew on each redraw, which is also what lets a fresh view play
    /// its unlock after a level-up.
    /// </summary>
    private void DrawCards(bool enableUnlockAnimation)
    {
        if (_cardHolder is null)
        {
            return;
        }
        // Clears the old views first, or each redraw would add a second set. Everything under the
        // holder is removed, so it must not contain other objects. This happens even when the
        // template is missing.
        JOVExtension.DestroyAllChildren(_cardHolder.Transform);
        if (_collectionDetailCardPrefab is null)
        {
            return;
        }
        // A missing manager or a null result counts as no cards and leaves the holder empty.
        foreach (var card in GameManager?.CardManager?.GetAllCharacterCards(_characterConfig!.UniqueId) ?? [])
        {
            if (!card.ShowInCollectionDetail)
            {
                continue;
            }
            var view = JOVExtension.InstantiateTemplate(_collectionDetailCardPrefab, _cardHolder);
            if (view is null)
            {
                continue;
            }
            // Sets the copy to its natural size under the holder, whatever scale it came with.
            view.Owner.Transform.LocalScale = Vector3.One;
            // With the flag set, a view whose unlock level equals the character's level sends the
            // event that later opens the more-info panel.
            view.SetCollectionDetailCard(card, _characterConfig, _characterData, enableUnlockAnimation);
        }
    }

    /// <summary>
    /// Collection cards send their character with this event; any other payload, null included,
    /// leaves the panel as it is.
    /// </summary>
    private void OnClickCharacterCard(object? payload)
    {
        if (payload is CharacterConfig config)
        {
            SetActiveWithNullCheck(_holder, true);
            SetCharacterCardDetail(config);
        }
    }

    private void OnClickUpgrade()
    {
        PlaySound(JOVSoundName.GenericSound);
        GameManager?.CharacterManager?.TryUpgradeCharacterLevel(_characterConfig);
        // True lets cards that open at exactly the new level play their unlock. The redraw also
        // refreshes price, copies and stats for the next step.
        UpdateUI(true);
    }

    /// <summary>
    /// Abilities go straight into their fixed slot, while for other types an event carries the
    /// character and its record to whoever handles the placing. The body closes in both cases, but
    /// stays as it is when no character is set.
    /// </summary>
    private void OnClickUse()
    {
        PlaySound(JOVSoundName.GenericSound);
        if (_characterConfig is null)
        {
            return;
        }
        if (_characterConfig.CharacterType == JOVCharacterType.Ability)
        {
            // The deck is written before the event is sent, so listeners that read it find the
            // ability already in slot 4.
            GameManager?.CharacterManager?.SetDeckData(AbilityDeckSlot, _characterConfig.UniqueId);
            InvokeEvent(JOVEventName.OnSwitchCharacterCard, AbilityDeckSlot);
        }
        else
        {
            // No deck change is made here; the receiver gets the character and its record as a
            // pair, in this order.
            InvokeEvent(JOVEventName.OnTryEquipCharacterCard, (_characterConfig, _characterData));
        }
        SetActiveWithNullCheck(_holder, false);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private static void SetInteractable(Button? button, bool interactable)
    {
        if (button is not null)
        {
            button.Interactable = interactable;
        }
    }
}
