using System.Collections;
using Jov.Engine;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.CardActivators;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Cards;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat;

/// <summary>One side of a battle: hearts, fielded characters, army and the pick waiting for activation.</summary>
public sealed class JOVGameActorController
{
    /// <summary>Shortest think time of the opponent in whole seconds.</summary>
    public const int MIN_THINK_SECONDS = 3;

    /// <summary>Longest think time of the opponent in whole seconds.</summary>
    public const int MAX_THINK_SECONDS = 4;

    private readonly List<CardConfig?> _selectedConfigs = [];
    private List<JOVCombatCardHelper> _currentCardData = [];
    private readonly JOVCharacterManagerComponent? _characterController;
    private readonly JOVCardUIParent? _uiParent;
    private readonly Dictionary<int, int> _characterLevels;

    /// <summary>A side with its fielded characters (id to level), its hearts, the shared unit registry and the card panel.</summary>
    public JOVGameActorController(
        Dictionary<int, int> characterLevels,
        int initialHealth,
        bool isAI,
        JOVCharacterManagerComponent? characterController = null,
        JOVCardUIParent? cardUI = null)
    {
        ArgumentNullException.ThrowIfNull(characterLevels);
        _characterLevels = characterLevels;
        Health = initialHealth;
        IsAI = isAI;
        _characterController = characterController;
        _uiParent = cardUI;
    }

    /// <summary>Hearts left.</summary>
    public int Health { get; private set; }

    /// <summary>True for the computer opponent.</summary>
    public bool IsAI { get; set; }

    /// <summary>The pick waiting for activation; none between picks.</summary>
    public JOVCombatCardHelper? SelectedCard { get; set; }

    /// <summary>The side's army: one entry per unit group.</summary>
    public List<JOVCombatCardHelper> CurrentCardData => _currentCardData;

    /// <summary>Character id to the level at which this side fields it, in deck order.</summary>
    public IReadOnlyDictionary<int, int> CharacterLevels => _characterLevels;

    /// <summary>Every card this side has activated in the match, in activation order.</summary>
    public IReadOnlyList<CardConfig?> SelectedConfigs => _selectedConfigs;

    /// <summary>Takes hearts, never below 0; true when the side has none left.</summary>
    public bool TakeDamage(int damage)
    {
        var left = Health - damage;
        Health = Math.Max(left, 0);
        return left <= 0;
    }

    /// <summary>
    /// Routine of one pick that leaves it in <see cref="SelectedCard"/>: the opponent thinks 3 or 4 s
    /// and chooses; the player's side shows the card panel and waits for its pick.
    /// </summary>
    public IEnumerator MakeSelection(int currentRound, bool comeback)
    {
        var game = JOVGamelogic.Instance;
        var possible = game?.CardManager?.GetPossibleCards([.. _characterLevels.Keys], currentRound, _currentCardData) ?? [];
        if (IsAI)
        {
            InvokeEvent(JOVEventName.OnOpponentChoosing, true);
            yield return new WaitForSeconds(Runtime.Random.Range(MIN_THINK_SECONDS, MAX_THINK_SECONDS + 1));
            InvokeEvent(JOVEventName.OnOpponentChoosing, false);
            var playerArmy = JOVCombatManagerComponent.Instance?.PlayerController?.CurrentCardData ?? [];
            var card = game?.OpponentManager?.ChooseCard(_selectedConfigs, possible, playerArmy!, currentRound);
            if (card is null)
            {
                yield break;
            }
            SelectedCard = new JOVCombatCardHelper
            {
                CardConfig = card,
                UpgradeLevel = card.UpgradeLevel,
                CharacterLevelData = _characterLevels.GetValueOrDefault(card.CharacterUniqueId),
                Value = 0,
            };
            yield break;
        }
        if (_uiParent is null)
        {
            yield break;
        }
        _uiParent.Init(possible, comeback);
        yield return new WaitUntil(() => _uiParent.SelectedCard is not null);
        SelectedCard = _uiParent.SelectedCard;
    }

    /// <summary>Applies the pick to the army and the field; without a pick nothing happens.</summary>
    public void ActivateCard()
    {
        var card = SelectedCard;
        if (card is null)
        {
            return;
        }
        try
        {
            if (card.CardConfig is not null)
            {
                if (IsAI)
                {
                    InvokeEvent(JOVEventName.OnOpponentRevealChoosedCard, card.CardConfig);
                }
                _selectedConfigs.Add(card.CardConfig);
            }
            // Factory reports a card it cannot act on; such a pick changes nothing.
            var action = JOVCardAction.Factory(card);
            if (action is not null && Component.Exists(_characterController))
            {
                action.Activate(_characterController!, IsAI, ref _currentCardData);
            }
        }
        finally
        {
            SelectedCard = null;
        }
    }

    private static void InvokeEvent(JOVEventName eventName, object payload) =>
        JOVManager.Instance?.EventManager?.InvokeEvent(eventName, payload);
}
