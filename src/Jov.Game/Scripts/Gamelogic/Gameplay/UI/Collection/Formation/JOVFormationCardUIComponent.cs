using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection.Formation;

/// <summary>One deck slot on the collection page; its slot is its position among its siblings.</summary>
public sealed class JOVFormationCardUIComponent : JOVLogicMonoBehaviour
{
    private Button? _button;
    private SceneObject? _upgradeAvailable;
    private JOVCharacterCardParts _parts = new();
    private int _deckIndex;
    private int _uniqueId = -1;
    private CharacterConfig? _characterConfig;

    /// <summary>Sets the authored parts; call before the object is first shown.</summary>
    public void Configure(Button button, SceneObject upgradeAvailable, JOVCharacterCardParts parts)
    {
        _button = button;
        _upgradeAvailable = upgradeAvailable;
        _parts = parts ?? new JOVCharacterCardParts();
    }

    /// <summary>The deck slot this card shows.</summary>
    public int DeckIndex => _deckIndex;

    /// <summary>The character in the slot as of the last redraw.</summary>
    public CharacterConfig? CharacterConfig => _characterConfig;

    protected override void OnCreate()
    {
        _button?.OnClick.AddListener(OnClickButton);
        _parts.SetSliderRange();
        _deckIndex = Owner.Transform.GetSiblingIndex();
        UpdateUI();
    }

    // Summons and level-ups elsewhere happen while this card is hidden and not listening.
    protected override void OnEnabled()
    {
        UpdateUI();
        AddListener(JOVEventName.OnUpdateScoreType, OnUpdateScoreType);
        AddListener(JOVEventName.OnUpdateCharacterData, OnUpdateCharacterData);
        AddListener(JOVEventName.OnSwitchCharacterCard, OnSwitchCharacterCard);
    }

    protected override void OnDisabled()
    {
        RemoveListener(JOVEventName.OnUpdateScoreType, OnUpdateScoreType);
        RemoveListener(JOVEventName.OnUpdateCharacterData, OnUpdateCharacterData);
        RemoveListener(JOVEventName.OnSwitchCharacterCard, OnSwitchCharacterCard);
    }

    protected override void OnDestroyed() => _button?.OnClick.RemoveListener(OnClickButton);

    /// <summary>Redraws the character in this card's slot; a slot without a character leaves the card as it was.</summary>
    public void UpdateUI()
    {
        var characters = GameManager?.CharacterManager;
        if (characters is null)
        {
            return;
        }
        _uniqueId = characters.GetDeckData(_deckIndex);
        // -1 is an empty slot, not a tuning fault: nothing to look up or report.
        _characterConfig = _uniqueId < 0 ? null : characters.GetCharacterConfig(_uniqueId);
        if (_characterConfig is null)
        {
            return;
        }
        _parts.DrawIdentity(_characterConfig);
        var data = characters.GetCharacterData(_uniqueId);
        if (data is null)
        {
            SetActiveWithNullCheck(_upgradeAvailable, false);
            return;
        }
        float needed = characters.GetAmountNeededToLevelUp(data.LevelData);
        _parts.DrawProgress(data, needed);
        SetActiveWithNullCheck(_upgradeAvailable, characters.GetPotentialUpgradeLevel(data));
    }

    private void OnClickButton()
    {
        PlaySound(JOVSoundName.GenericSound);
        InvokeEvent(JOVEventName.OnClickCharacterCard, _characterConfig);
    }

    private void OnUpdateScoreType(object? payload) => UpdateUI();

    private void OnUpdateCharacterData(object? payload)
    {
        if (payload is int id && id == _uniqueId)
        {
            UpdateUI();
        }
    }

    private void OnSwitchCharacterCard(object? payload)
    {
        if (payload is int slot && slot == _deckIndex)
        {
            UpdateUI();
        }
    }
}
