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
    private readonly Dictionary<JOVCollectionCharacterPrefabUIComponent, int> _tuningOrder = [];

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
            _tuningOrder[card] = _tuningOrder.Count;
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

    // Owned first, then by rarity, then tuning order: the stored arrays are already sorted, so a
    // stable sort alone would keep the previous showing's order once ownership changes.
    private JOVCollectionCharacterPrefabUIComponent[] Order(JOVCollectionCharacterPrefabUIComponent[] cards)
    {
        // Disabled cards miss roster events, so a character gained while the page was hidden
        // would still sort as not owned; redraw first so the owned key is current.
        foreach (var card in cards)
        {
            card.UpdateUI();
        }
        var sorted = cards
            .OrderBy(card => card.CharacterData is null ? 1 : 0)
            .ThenBy(card => card.CharacterConfig?.RarityType ?? JOVRarityType.Common)
            .ThenBy(card => _tuningOrder.GetValueOrDefault(card))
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
