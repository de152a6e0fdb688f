using System.Globalization;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection;

/// <summary>The more-info panel of a battle card; opens on its info button, or by itself shortly after a level-up unlocked it.</summary>
public sealed class JOVCollectionDetailMoreInfoUIComponent : JOVLogicMonoBehaviour
{
    /// <summary>Seconds from the unlock to its sound.</summary>
    public const float UnlockSoundDelay = 1.1f;

    /// <summary>Seconds from the sound to the panel opening.</summary>
    public const float UnlockOpenDelay = 1.9f;

    private SceneObject? _blockBg;
    private SceneObject? _panel;
    private Label? _titleText;
    private Label? _descriptionText;
    private JOVCollectionDetailCardPrefabUIComponent? _collectionDetailCard;
    private RoutineHandle? _routine;

    /// <summary>Sets the authored parts; call before the object is first shown.</summary>
    public void Configure(SceneObject blockBg, SceneObject panel, Label titleText, Label descriptionText, JOVCollectionDetailCardPrefabUIComponent collectionDetailCard)
    {
        _blockBg = blockBg;
        _panel = panel;
        _titleText = titleText;
        _descriptionText = descriptionText;
        _collectionDetailCard = collectionDetailCard;
    }

    protected override void OnCreate()
    {
        AddListener(JOVEventName.OnClickCollectionDetailCardPrefab, OnClickCollectionDetailCardPrefab);
        AddListener(JOVEventName.OnDoingUnlockMoreInfoCard, OnDoingUnlockMoreInfoCard);
    }

    protected override void OnEnabled() => SetActiveWithNullCheck(_panel, false);

    protected override void OnDestroyed()
    {
        RemoveListener(JOVEventName.OnClickCollectionDetailCardPrefab, OnClickCollectionDetailCardPrefab);
        RemoveListener(JOVEventName.OnDoingUnlockMoreInfoCard, OnDoingUnlockMoreInfoCard);
    }

    /// <summary>Opens the panel on the card of a (card, character, owned record) triple; anything else is ignored.</summary>
    public void OnClickCollectionDetailCardPrefab(object? payload)
    {
        if (payload is not (CardConfig card, CharacterConfig config, CharacterData data))
        {
            return;
        }
        SetActiveWithNullCheck(_panel, true);
        if (_titleText is not null)
        {
            _titleText.Text = data.LevelData < card.UnlockCharacterLevel
                ? string.Format(CultureInfo.InvariantCulture, "Unlock at level {0}", card.UnlockCharacterLevel)
                : string.Empty;
        }
        _collectionDetailCard?.SetCollectionDetailCard(card, config, data, false);
        if (_descriptionText is not null)
        {
            _descriptionText.Text = card.Description ?? string.Empty;
        }
    }

    /// <summary>Covers the screen, plays the unlock sound and then opens the panel on the unlocked card; a newer unlock restarts the wait.</summary>
    public void OnDoingUnlockMoreInfoCard(object? payload)
    {
        if (payload is not (CardConfig, CharacterConfig, CharacterData))
        {
            return;
        }
        SetActiveWithNullCheck(_blockBg, true);
        StopAndStartWaitForSeconds(ref _routine, UnlockSoundDelay, () =>
        {
            PlaySound(JOVSoundName.NewPanelUnlock);
            StopAndStartWaitForSeconds(ref _routine, UnlockOpenDelay, () =>
            {
                SetActiveWithNullCheck(_blockBg, false);
                OnClickCollectionDetailCardPrefab(payload);
            });
        });
    }
}
