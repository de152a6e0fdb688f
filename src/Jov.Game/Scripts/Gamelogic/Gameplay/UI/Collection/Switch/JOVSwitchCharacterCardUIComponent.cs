using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection.Switch;

/// <summary>One deck slot of the slot choice; tapping it puts the chosen character there. Its slot is its sibling position.</summary>
public sealed class JOVSwitchCharacterCardUIComponent : JOVLogicMonoBehaviour
{
    private JOVSwitchCharacterPanelUIComponent? _switchPanel;
    private Button? _switchButton;
    private JOVCharacterCardParts _parts = new();
    private int _deckIndex;
    private int _uniqueId = -1;

    /// <summary>Sets the authored parts; call before the object is first shown.</summary>
    public void Configure(JOVSwitchCharacterPanelUIComponent switchPanel, Button switchButton, JOVCharacterCardParts parts)
    {
        _switchPanel = switchPanel;
        _switchButton = switchButton;
        _parts = parts ?? new JOVCharacterCardParts();
    }

    /// <summary>The deck slot of this card.</summary>
    public int DeckIndex => _deckIndex;

    protected override void OnCreate()
    {
        _parts.SetSliderRange();
        _deckIndex = Owner.Transform.GetSiblingIndex();
        _switchButton?.OnClick.AddListener(OnClickSwitch);
    }

    protected override void OnEnabled() => UpdateUI();

    protected override void OnDestroyed() => _switchButton?.OnClick.RemoveListener(OnClickSwitch);

    /// <summary>Redraws the character now in this card's slot.</summary>
    public void UpdateUI()
    {
        SetActiveWithNullCheck(_switchButton?.Owner, true);
        var characters = GameManager?.CharacterManager;
        if (characters is null)
        {
            return;
        }
        _uniqueId = characters.GetDeckData(_deckIndex);
        // -1 is an empty slot, not a tuning fault: nothing to look up or report.
        var config = _uniqueId < 0 ? null : characters.GetCharacterConfig(_uniqueId);
        if (config is null)
        {
            return;
        }
        _parts.DrawIdentity(config);
        if (characters.GetCharacterData(_uniqueId) is { } data)
        {
            _parts.DrawProgress(data, characters.GetAmountNeededToLevelUp(data.LevelData));
        }
    }

    private void OnClickSwitch()
    {
        PlaySound(JOVSoundName.GenericSound);
        _switchPanel?.SetDeckData(_deckIndex);
    }
}
