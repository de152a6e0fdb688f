using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI;

/// <summary>
/// One side's ability card, shown locked until that side's ability unit has been summoned. Hidden
/// when the side fields no ability.
/// </summary>
public sealed class CharacterAbilityUIHandler : Behaviour
{
    /// <summary>The key of an opponent's deck map that stands for no ability.</summary>
    public const int NO_ABILITY_ID = -1;

    private bool _isPlayer;
    private Image? _icon;
    private List<Behaviour> _effects = [];

    /// <summary>True when the indicator shows the player's side.</summary>
    public bool IsPlayer => _isPlayer;

    /// <summary>The ability card's picture.</summary>
    public Image? Icon => _icon;

    /// <summary>The components that give the icon its locked look.</summary>
    public IReadOnlyList<Behaviour> Effects => _effects;

    /// <summary>Sets the side and the authored parts.</summary>
    public void Configure(bool isPlayer, Image? icon, IEnumerable<Behaviour>? effects)
    {
        _isPlayer = isPlayer;
        _icon = icon;
        _effects = effects?.ToList() ?? [];
    }

    /// <summary>
    /// The last character, in deck order, that is an ability; ids without a tuning row (such as the
    /// opponent's "no ability" key) are skipped.
    /// </summary>
    public static CharacterConfig? FindAbility(IEnumerable<int>? characterIds, JOVCharacterManager? characters)
    {
        CharacterConfig? ability = null;
        if (characterIds is null || characters is null)
        {
            return null;
        }
        foreach (var id in characterIds)
        {
            if (id == NO_ABILITY_ID)
            {
                continue;
            }
            if (characters.GetCharacterConfig(id) is { CharacterType: JOVCharacterType.Ability } config)
            {
                ability = config;
            }
        }
        return ability;
    }

    /// <inheritdoc />
    protected override void OnEnabled() => JOVCharacterManagerComponent.OnCharacterSpawn.Add(OnCharacterSpawn);

    /// <inheritdoc />
    protected override void OnDisabled() => JOVCharacterManagerComponent.OnCharacterSpawn.Remove(OnCharacterSpawn);

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        // The controller of an earlier battle scene may still be the last one set.
        var combat = JOVCombatManagerComponent.Instance;
        var side = !Component.Exists(combat) ? null : _isPlayer ? combat!.PlayerController : combat!.EnemyController;
        ShowAbilityOf(side?.CharacterLevels.Keys);
    }

    /// <summary>Shows the ability card of the side that fields these characters, or hides the indicator.</summary>
    public void ShowAbilityOf(IEnumerable<int>? characterIds)
    {
        var registry = JOVGamelogic.Instance;
        var ability = FindAbility(characterIds, registry?.CharacterManager);
        if (ability is null)
        {
            Owner.SetActive(false);
            return;
        }
        if (_icon is not null)
        {
            _icon.Sprite = registry?.CardManager?.GetCardConfig(card => card.CharacterUniqueId == ability.UniqueId)?.Sprite;
        }
    }

    /// <summary>Lights the icon: every locked-look component is turned off.</summary>
    public void TurnAbilityOn()
    {
        foreach (var effect in _effects)
        {
            if (Component.Exists(effect))
            {
                effect.Enabled = false;
            }
        }
    }

    private void OnCharacterSpawn(JOVCombatCharacterComponent? unit, bool isPlayer)
    {
        if (!Component.Exists(unit) || isPlayer != _isPlayer)
        {
            return;
        }
        if (unit!.CharacterConfig?.CharacterType == JOVCharacterType.Ability)
        {
            TurnAbilityOn();
        }
    }
}
