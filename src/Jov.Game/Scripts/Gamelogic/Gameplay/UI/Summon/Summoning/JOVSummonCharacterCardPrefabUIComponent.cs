using System.Numerics;
using Jov.Engine.Routines;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Summon.Summoning;

/// <summary>One summon result card: the character's picture, name and rarity marks, scaled in when dealt.</summary>
public sealed class JOVSummonCharacterCardPrefabUIComponent : JOVLogicMonoBehaviour
{
    private static readonly Vector3 DealtScale = new(1.15f, 1.15f, 1.15f);

    private Image? _characterImage;
    private Label? _nameText;
    private JOVRarityTypeHelper[] _rarityTypeHelpers = [];
    private CharacterConfig? _characterConfig;
    private RoutineHandle? _scaleCoroutine;

    /// <summary>Sets the authored parts; call before the object is first shown.</summary>
    public void Configure(Image characterImage, Label nameText, JOVRarityTypeHelper[] rarityTypeHelpers)
    {
        _characterImage = characterImage;
        _nameText = nameText;
        _rarityTypeHelpers = rarityTypeHelpers ?? [];
    }

    /// <summary>The character shown, once a result was handed in.</summary>
    public CharacterConfig? CharacterConfig => _characterConfig;

    /// <summary>
    /// Shows the result's character and scales the card in over <paramref name="delay"/> seconds of
    /// scaled time, then calls <paramref name="onComplete"/>. Nothing happens for no result.
    /// </summary>
    public void SetSummonCharacterPrefab(JOVSummonedCharacterDetail? detail, float delay, Action? onComplete)
    {
        if (detail is null)
        {
            return;
        }
        _characterConfig = GameManager?.CharacterManager?.GetCharacterConfig(detail.UniqueId);
        if (_characterImage is not null)
        {
            _characterImage.Sprite = _characterConfig?.CharacterSprite;
        }
        if (_nameText is not null)
        {
            _nameText.Text = _characterConfig?.CharacterName ?? string.Empty;
        }
        foreach (var helper in _rarityTypeHelpers)
        {
            SetActiveWithNullCheck(helper.Holder, _characterConfig is not null && helper.RarityType == _characterConfig.RarityType);
        }
        ChangeValueOverTime(ref _scaleCoroutine, DealtScale, Vector3.One, delay, scale => Owner.Transform.LocalScale = scale, onComplete);
    }
}
