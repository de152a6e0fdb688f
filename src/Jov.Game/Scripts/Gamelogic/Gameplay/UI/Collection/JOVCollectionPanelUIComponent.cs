using System.Numerics;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection;

/// <summary>The collection page: one card per character, units and abilities in two lists, owned first and by rarity.</summary>
public sealed class JOVCollectionPanelUIComponent : JOVLogicMonoBehaviour
{
    private SceneObject? _characterContent;
    private SceneObject? _specialContent;
    private JOVCollectionCharacterPrefabUIComponent? _collectionCharacterPrefab;
    private JOVCollectionCharacterPrefabUIComponent? _collectionAbilityPrefab;
    private JOVCollectionCharacterPrefabUIComponent[] _collectionCharacterPrefabs = [];
    private JOVCollectionCharacterPrefabUIComponent[] _collectionSpecialPrefabs = [];

    /// <summary>Sets the list parents and the two card templates; call before the object is first shown.</summary>
    public void Configure(SceneObject characterContent, SceneObject specialContent, JOVCollectionCharacterPrefabUIComponent collectionCharacterPrefab, JOVCollectionCharacterPrefabUIComponent collectionAbilityPrefab)
    {
        _characterContent = characterContent;
        _specialContent = specialContent;
        _collectionCharacterPrefab = collectionCharacterPrefab;
        _collectionAbilityPrefab = collectionAbilityPrefab;
    }

    /// <summary>The unit cards in their shown order.</summary>
    public IReadOnlyList<JOVCollectionCharacterPrefabUIComponent> CharacterCards => _collectionCharacterPrefabs;

    /// <summary>The ability cards in their shown order.</summary>
    public IReadOnlyList<JOVCollectionCharacterPrefabUIComponent> SpecialCards => _collectionSpecialPrefabs;

    protected override void OnCreate()
    {
        var units = new List<JOVCollectionCharacterPrefabUIComponent>();
        var abilities = new List<JOVCollectionCharacterPrefabUIComponent>();
        foreach (var config in GameManager?.CharacterManager?.GetAllCharacterConfig().CharacterConfigs ?? [])
        {
            if (config is null)
            {
                continue;
            }
            var isAbility = config.CharacterType == JOVCharacterType.Ability;
            var card = Copy(isAbility ? _collectionAbilityPrefab : _collectionCharacterPrefab, isAbility ? _specialContent : _characterContent);
            if (card is null)
            {
                continue;
            }
            card.SetCollectionCharacterCard(config);
            card.Owner.Transform.LocalScale = Vector3.One;
            (isAbility ? abilities : units).Add(card);
        }
        _collectionCharacterPrefabs = [.. units];
        _collectionSpecialPrefabs = [.. abilities];
    }

    protected override void OnEnabled()
    {
        _collectionCharacterPrefabs = Order(_collectionCharacterPrefabs);
        _collectionSpecialPrefabs = Order(_collectionSpecialPrefabs);
        // Hidden for a frame so the lists lay out again in their new order.
        SetActiveWithNullCheck(_specialContent, false);
        SetActiveWithNullCheck(_characterContent, false);
        WaitForFrame(() =>
        {
            SetActiveWithNullCheck(_specialContent, true);
            SetActiveWithNullCheck(_characterContent, true);
        });
    }

    // Owned first, then by rarity; OrderBy is stable, so equals keep tuning order.
    private static JOVCollectionCharacterPrefabUIComponent[] Order(JOVCollectionCharacterPrefabUIComponent[] cards)
    {
        var sorted = cards
            .OrderBy(card => card.CharacterData is null ? 1 : 0)
            .ThenBy(card => card.CharacterConfig?.RarityType ?? JOVRarityType.Common)
            .ToArray();
        for (var i = 0; i < sorted.Length; i++)
        {
            sorted[i].Owner.Transform.SetSiblingIndex(i);
        }
        return sorted;
    }

    private static JOVCollectionCharacterPrefabUIComponent? Copy(JOVCollectionCharacterPrefabUIComponent? template, SceneObject? parent) =>
        template is null || parent is null ? null : JOVExtension.InstantiateTemplate(template, parent);
}
