/*
 * Draws one collection card in one of three states: no character yet (button off), not owned (the
 * arena it unlocks at) or owned (level, progress, deck mark and level-up dot).
 * SetCollectionCharacterCard stores the character and draws what ownership does not change;
 * UpdateUI then picks the state from the CharacterManager and can be repeated at any time. While
 * enabled, the card listens for score, roster and deck events and redraws itself from them.
 * Configure has to come before OnCreate, which sets the slider range and hooks the button.
 */
using System.Globalization;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection;

/// <summary>One character card of the collection: owned look with level, progress, deck mark and level-up dot, or the arena it unlocks at.</summary>
public sealed class JOVCollectionCharacterPrefabUIComponent : JOVLogicMonoBehaviour
{
    /// <summary>
    /// UpdateUI switches this opposite to _found, so the two looks do not overlap once a character
    /// is drawn.
    /// </summary>
    private SceneObject? _notFound;
    private SceneObject? _found;
    private Label? _unlockAtText;
    private Button? _button;
    private SceneObject? _upgradeAvailable;
    private SceneObject? _equiped;
    private JOVCharacterCardParts _parts = new();

    /// <summary>Sets the authored parts; call before the object is first shown.</summary>
    public void Configure(SceneObject notFound, SceneObject found, Label unlockAtText, Button button, SceneObject upgradeAvailable, SceneObject equiped, JOVCharacterCardParts parts)
    {
        _notFound = notFound;
        _found = found;
        _unlockAtText = unlockAtText;
        _button = button;
        _upgradeAvailable = upgradeAvailable;
        _equiped = equiped;
        // Falls back to an empty set, so _parts itself is never null and only its members need
        // null checks.
        _parts = parts ?? new JOVCharacterCardParts();
    }

    /// <summary>The character of this card, set once.</summary>
    public CharacterConfig? CharacterConfig { get; private set; }

    /// <summary>The owned record as of the last redraw; none when not owned.</summary>
    public CharacterData? CharacterData { get; private set; }

    protected override void OnCreate()
    {
        _parts.SetSliderRange();
        _button?.OnClick.AddListener(OnClickButton);
    }

    /// <summary>
    /// Events sent while the card was disabled are missed, so each enable ends with a full redraw
    /// to catch up.
    /// </summary>
    protected override void OnEnabled()
    {
        AddListener(JOVEventName.OnUpdateScoreType, OnUpdateScoreType);
        AddListener(JOVEventName.OnUpdateCharacterData, OnUpdateCharacterData);
        AddListener(JOVEventName.OnSetDeck, OnSetDeck);
        UpdateUI();
    }

    protected override void OnDisabled()
    {
        RemoveListener(JOVEventName.OnUpdateScoreType, OnUpdateScoreType);
        RemoveListener(JOVEventName.OnUpdateCharacterData, OnUpdateCharacterData);
        RemoveListener(JOVEventName.OnSetDeck, OnSetDeck);
    }

    protected override void OnDestroyed() => _button?.OnClick.RemoveListener(OnClickButton);

    /// <summary>Fills the card once with its character, then redraws it.</summary>
    public void SetCollectionCharacterCard(CharacterConfig config)
    {
        CharacterConfig = config;
        // A null character leaves the pictures and the arena text as they are; UpdateUI then just
        // turns the button off.
        if (config is not null)
        {
            _parts.DrawIdentity(config);
            if (_unlockAtText is not null)
            {
                _unlockAtText.Text = string.Format(CultureInfo.InvariantCulture, "Unlock At\nArena {0}", config.UnlockArena);
            }
        }
        UpdateUI();
    }

    /// <summary>Redraws the card from the roster.</summary>
    public void UpdateUI()
    {
        if (CharacterConfig is null)
        {
            SetInteractable(false);
            return;
        }
        var characters = GameManager?.CharacterManager;
        CharacterData = characters?.GetCharacterData(CharacterConfig.UniqueId);
        if (characters is null || CharacterData is null)
        {
            SetInteractable(false);
            SetActiveWithNullCheck(_parts.LevelText?.Owner, false);
            SetActiveWithNullCheck(_notFound, true);
            SetActiveWithNullCheck(_found, false);
            SetActiveWithNullCheck(_equiped, false);
            SetActiveWithNullCheck(_upgradeAvailable, false);
            return;
        }
        SetInteractable(true);
        SetActiveWithNullCheck(_notFound, false);
        SetActiveWithNullCheck(_found, true);
        SetActiveWithNullCheck(_parts.LevelText?.Owner, true);
        SetActiveWithNullCheck(_equiped, characters.GetIsAlreadyInDeck(CharacterConfig.UniqueId));
        // The need is widened to float for DrawProgress: 3 copies of 10 give a bar of 0.3 and the
        // text "3/10", while a need of 0 gives a full bar.
        float needed = characters.GetAmountNeededToLevelUp(CharacterData.LevelData);
        _parts.DrawProgress(CharacterData, needed);
        SetActiveWithNullCheck(_upgradeAvailable, characters.GetPotentialUpgradeLevel(CharacterData));
    }

    private void SetInteractable(bool interactable)
    {
        if (_button is not null)
        {
            _button.Interactable = interactable;
        }
    }

    /// <summary>
    /// The detail panel opens on this event. UpdateUI makes the button interactable only for an
    /// owned character, so the payload is set by then.
    /// </summary>
    private void OnClickButton()
    {
        PlaySound(JOVSoundName.GenericSound);
        InvokeEvent(JOVEventName.OnClickCharacterCard, CharacterConfig);
    }

    private void OnUpdateScoreType(object? payload) => UpdateUI();

    private void OnUpdateCharacterData(object? payload)
    {
        // With no character set, the comparison with null is false and the event is ignored.
        if (payload is int id && id == CharacterConfig?.UniqueId)
        {
            UpdateUI();
        }
    }

    private void OnSetDeck(object? payload)
    {
        // The payload has to be a pair of ints; a match on either id is enough, so one event can
        // refresh two cards.
        if (payload is ValueTuple<int, int> pair && CharacterConfig is not null
            && (pair.Item1 == CharacterConfig.UniqueId || pair.Item2 == CharacterConfig.UniqueId))
        {
            UpdateUI();
        }
    }
}
