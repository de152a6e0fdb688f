using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

/// <summary>The card backs of one rarity, one per card type (set on card views when the scenes are built).</summary>
public sealed class CardRarityTypePair
{
    /// <summary>The rarity of the card's character.</summary>
    public JOVRarityType Rarity;

    /// <summary>The backs by card type.</summary>
    public List<CardTypeSpritePair> Sprites = new();
}
