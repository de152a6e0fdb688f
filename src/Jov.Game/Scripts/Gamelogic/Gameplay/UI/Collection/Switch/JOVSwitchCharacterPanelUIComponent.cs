using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection.Switch;

/// <summary>The slot choice for a unit being put into the deck: the chosen character on top, the present deck below.</summary>
public sealed class JOVSwitchCharacterPanelUIComponent : JOVLogicMonoBehaviour
{
    private SceneObject? _holder;
    private Button? _closeButton;
    private JOVCharacterCardParts _parts = new();
    private CharacterConfig? _characterConfig;

    /// <summary>Sets the authored parts; call before the object is first shown.</summary>
    public void Configure(SceneObject holder, Button closeButton, JOVCharacterCardParts parts)
    {
        _holder = holder;
        _closeButton = closeButton;
        _parts = parts ?? new JOVCharacterCardParts();
    }

    /// <summary>The character being placed.</summary>
    public CharacterConfig? CharacterConfig => _characterConfig;

    protected override void OnCreate()
    {
        _parts.SetSliderRange();
        _closeButton?.OnClick.AddListener(OnClickClose);
    }

    protected override void OnEnabled()
    {
        SetActiveWithNullCheck(_holder, false);
        AddListener(JOVEventName.OnTryEquipCharacterCard, OnTryEquipCharacterCard);
        AddListener(JOVEventName.OnClickBottomButton, OnClickBottomButton);
    }

    protected override void OnDisabled()
    {
        RemoveListener(JOVEventName.OnTryEquipCharacterCard, OnTryEquipCharacterCard);
        RemoveListener(JOVEventName.OnClickBottomButton, OnClickBottomButton);
    }

    protected override void OnDestroyed() => _closeButton?.OnClick.RemoveListener(OnClickClose);

    /// <summary>Stores and shows the character being placed.</summary>
    public void SetCharacterCardDetail(CharacterConfig config, CharacterData data)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(data);
        _characterConfig = config;
        _parts.DrawIdentity(config);
        _parts.DrawProgress(data, GameManager?.CharacterManager?.GetAmountNeededToLevelUp(data.LevelData) ?? 0);
    }

    /// <summary>Puts the chosen character into <paramref name="deckIndex"/>, closes the choice and tells the slot's card.</summary>
    public void SetDeckData(int deckIndex)
    {
        if (_characterConfig is null)
        {
            return;
        }
        GameManager?.CharacterManager?.SetDeckData(deckIndex, _characterConfig.UniqueId);
        SetActiveWithNullCheck(_holder, false);
        InvokeEvent(JOVEventName.OnSwitchCharacterCard, deckIndex);
    }

    private void OnTryEquipCharacterCard(object? payload)
    {
        if (payload is (CharacterConfig config, CharacterData data))
        {
            SetActiveWithNullCheck(_holder, true);
            SetCharacterCardDetail(config, data);
        }
    }

    // Any page change closes the choice without touching the deck.
    private void OnClickBottomButton(object? payload) => SetActiveWithNullCheck(_holder, false);

    private void OnClickClose()
    {
        PlaySound(JOVSoundName.GenericSound);
        SetActiveWithNullCheck(_holder, false);
    }
}
