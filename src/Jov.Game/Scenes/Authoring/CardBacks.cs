using System.Numerics;
using Jov.Engine;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scenes.Authoring;

/// <summary>The battle card backs (one picture per rarity and card type) and how a card view wears one.</summary>
public static class CardBacks
{
    /// <summary>Resource folder of the backs, named rarity then card type ("RareDoubleUnits").</summary>
    public const string FOLDER = "Icons/CardBacks/";

    private static readonly JOVRarityType[] Rarities = [JOVRarityType.Common, JOVRarityType.Rare, JOVRarityType.Epic, JOVRarityType.Legendary];

    // Where the card shape lies inside a back's square picture (fractions of its side), so the
    // picture is stretched until that shape is exactly the view.
    private const float CardWidth = 0.72f;
    private const float CardHeight = 0.92f;
    private const float CardCentreFromTop = 0.49f;

    /// <summary>The backs of every rarity for every card type.</summary>
    public static List<CardRarityTypePair> RaritySprites() =>
        Rarities.Select(rarity => new CardRarityTypePair
        {
            Rarity = rarity,
            Sprites = Enum.GetValues<JOVCardType>()
                .Select(type => new CardTypeSpritePair { Type = type, Sprite = Load(rarity, type) })
                .ToList(),
        }).ToList();

    /// <summary>A back picture under <paramref name="card"/> (a view of <paramref name="size"/>), showing a common summon back.</summary>
    public static Image Back(SceneObject card, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(card);
        var backSize = new Vector2(size.X / CardWidth, size.Y / CardHeight);
        var back = UiBuilder.Placed(card, "CardBack", new Vector2(0.5f, 0.5f), backSize, new Vector2(0, (CardCentreFromTop - 0.5f) * backSize.Y)).AddComponent<Image>();
        back.Sprite = Load(JOVRarityType.Common, JOVCardType.SummonUnits);
        return back;
    }

    private static Sprite? Load(JOVRarityType rarity, JOVCardType type) => Runtime.Resources.Load<Sprite>(FOLDER + rarity + type);
}
