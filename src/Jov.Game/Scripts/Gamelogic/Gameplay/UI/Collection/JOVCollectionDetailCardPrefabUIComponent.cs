/*
 * Fills one battle card view with picture, name and rarity background, and covers it with a lock
 * while the character's level is below the card's unlock level. SetCollectionDetailCard does the
 * work and keeps its card, character and record, which the info button later sends on as one
 * triple. The detail panel creates these views for its card list, and the more-info panel holds
 * one to show the opened card. That panel also receives both events sent from here.
 */
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection;

/// <summary>A battle card of the character detail: locked until the character reaches its unlock level.</summary>
public sealed class JOVCollectionDetailCardPrefabUIComponent : JOVFactoryPrefab
{
    /// <summary>Seconds the unlock animation stays shown.</summary>
    public const float UnlockAnimationSeconds = 3f;

    private Image? _backImage;
    private Image? _cardImage;
    private Image? _lockBgImage;
    private Image? _unlockBgImage;
    /// <summary>
    /// Searched in two steps, by rarity and then by card type.
    /// </summary>
    private List<CardRarityTypePair> _raritySprites = [];
    private Label? _cardText;
    private Button? _infoButton;
    private SceneObject? _lock;
    private SceneObject? _unlockAnimation;

    /// <summary>Sets the authored parts; the two background images and the animation may be missing.</summary>
    public void Configure(Image backImage, Image cardImage, Image? lockBgImage, Image? unlockBgImage, List<CardRarityTypePair> raritySprites,
        Label cardText, Button infoButton, SceneObject lockObject, SceneObject? unlockAnimation)
    {
        _backImage = backImage;
        _cardImage = cardImage;
        _lockBgImage = lockBgImage;
        _unlockBgImage = unlockBgImage;
        _raritySprites = raritySprites ?? [];
        _cardText = cardText;
        _infoButton = infoButton;
        _lock = lockObject;
        _unlockAnimation = unlockAnimation;
    }

    /// <summary>The card shown.</summary>
    public CardConfig? CardConfig { get; private set; }

    /// <summary>The character the card belongs to.</summary>
    public CharacterConfig? CharacterConfig { get; private set; }

    /// <summary>The character's owned record.</summary>
    public CharacterData? CharacterData { get; private set; }

    protected override void OnCreate() => _infoButton?.OnClick.AddListener(OnClickInfo);

    protected override void OnDestroyed() => _infoButton?.OnClick.RemoveListener(OnClickInfo);

    /// <summary>
    /// Shows the card for the character; with <paramref name="enableUnlockAnimation"/> a card that
    /// the character's level has just reached plays its unlock and asks for its more-info panel.
    /// </summary>
    public void SetCollectionDetailCard(CardConfig card, CharacterConfig? config, CharacterData? data, bool enableUnlockAnimation)
    {
        ArgumentNullException.ThrowIfNull(card);
        CardConfig = card;
        CharacterConfig = config;
        CharacterData = data;
        if (_cardImage is not null)
        {
            _cardImage.Sprite = card.Sprite;
        }
        if (_cardText is not null)
        {
            _cardText.Text = card.CardName ?? string.Empty;
        }

        var rarity = config?.RarityType ?? JOVRarityType.Common;
        // A missing rarity or card type gives null, and the three backgrounds then keep the
        // sprites they had.
        var back = _raritySprites.FirstOrDefault(pair => pair.Rarity == rarity)?.Sprites.FirstOrDefault(pair => pair.Type == card.CardType);
        if (back is not null)
        {
            SetSprite(_backImage, back);
            SetSprite(_lockBgImage, back);
            SetSprite(_unlockBgImage, back);
        }

        // No owned record counts as level 0. With an unlock level of 3, level 2 is locked, level 3
        // is open and may animate, and level 4 is open without animation.
        var level = data?.LevelData ?? 0;
        SetActiveWithNullCheck(_lock, level < card.UnlockCharacterLevel);
        // Equality limits the unlock to the level just reached, and level > 1 leaves out cards
        // that are open from level 1. The more-info panel passes false for the flag; with true,
        // showing the card there would send the event again and reopen the panel over and over.
        if (level > 1 && enableUnlockAnimation && level == card.UnlockCharacterLevel)
        {
            // The receiver matches the triple by position and type, and drops it when the
            // character is null.
            InvokeEvent(JOVEventName.OnDoingUnlockMoreInfoCard, (card, config, data));
            if (_unlockAnimation is not null)
            {
                _unlockAnimation.SetActive(true);
                // These 3 seconds equal the more-info panel's 1.1 until its sound plus 1.9 until
                // it opens, so the animation ends as the panel appears; change the three constants
                // together.
                WaitForSeconds(UnlockAnimationSeconds, () => SetActiveWithNullCheck(_unlockAnimation, false));
            }
        }
    }

    private static void SetSprite(Image? image, CardTypeSpritePair pair)
    {
        if (image is not null)
        {
            image.Sprite = pair.Sprite;
        }
    }

    /// <summary>
    /// Sends what the last SetCollectionDetailCard call stored; the more-info panel ignores the
    /// triple if one of the values is null.
    /// </summary>
    private void OnClickInfo()
    {
        JOVGamelogic.Instance?.SoundManager?.PlaySound(JOVSoundName.GenericSound);
        InvokeEvent(JOVEventName.OnClickCollectionDetailCardPrefab, (CardConfig, CharacterConfig, CharacterData));
    }
}
