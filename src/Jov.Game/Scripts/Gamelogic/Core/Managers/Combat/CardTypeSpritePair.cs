using Jov.Engine.Rendering;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

/// <summary>The card-back sprite of one card type (set on card views when the scenes are built).</summary>
public sealed class CardTypeSpritePair
{
    /// <summary>The card type.</summary>
    public JOVCardType Type;

    /// <summary>Its card back.</summary>
    public Sprite? Sprite;
}
