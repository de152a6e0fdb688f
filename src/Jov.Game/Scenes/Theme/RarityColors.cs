using Jov.Engine.Rendering;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scenes.Theme;

/// <summary>Each rarity's frame colours, top and bottom of the gradient, lowest rarity first.</summary>
public static class RarityColors
{
    public static readonly (JOVRarityType Rarity, Color Top, Color Bottom)[] All =
    [
        (JOVRarityType.Common, Palette.RarityCommon, Palette.RarityCommonDeep),
        (JOVRarityType.Rare, Palette.RarityRare, Palette.RarityRareDeep),
        (JOVRarityType.Epic, Palette.RarityEpic, Palette.RarityEpicDeep),
        (JOVRarityType.Legendary, Palette.RarityLegendary, Palette.RarityLegendaryDeep),
    ];
}
