using Jov.Engine.Rendering;
using Jov.Game.Scripts.Core.Utils;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

/// <summary>One battle card: the character it belongs to, what it does, and when and how often it is offered.</summary>
public sealed class CardConfig
{
    /// <summary>Identity of the card; label of its icon.</summary>
    public int UniqueId;

    /// <summary>The character the card belongs to; category of its icon.</summary>
    public int CharacterUniqueId;

    /// <summary>Upgrade and double cards: the character level the matching group must have at least.</summary>
    public int UnlockCharacterLevel;

    /// <summary>Display name.</summary>
    public string? CardName;

    /// <summary>Display description.</summary>
    public string? Description;

    /// <summary>Whether the collection detail lists the card.</summary>
    public bool ShowInCollectionDetail;

    /// <summary>The icon, attached at load; never part of the JSON.</summary>
    [JsonIgnore]
    public Sprite? Sprite;

    /// <summary>Draw weight among the offered cards; 0 is never drawn.</summary>
    public int Probability;

    /// <summary>What the card does.</summary>
    public JOVCardType CardType;

    /// <summary>Once the side's army holds this card it is no longer offered.</summary>
    public bool CanBeChosenOnce;

    /// <summary>The unit tier the card works on: of the units it summons, or of the group it upgrades or doubles.</summary>
    public int UpgradeLevel;

    /// <summary>Upgrade cards: units of the group consumed per upgraded unit.</summary>
    public int NeededUnitsToUpgrade;

    /// <summary>X = first and Y = last round in which the card may be offered, both included.</summary>
    public JOVVector2 MinMaxPossibleRounds;

    /// <summary>Upgrade and double cards: X = fewest and Y = most units the matching group may have, both included.</summary>
    public JOVVector2 MinMaxUnits;

    /// <summary>Units a summon card adds.</summary>
    public int SummonAmount;
}
