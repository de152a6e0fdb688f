using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection;

namespace Jov.Game.Scenes.MainMenu;

/// <summary>The look shared by the character cards of the collection, the deck row and the slot choice.</summary>
internal static class CharacterCardLook
{
    /// <summary>Rarity rim colours, top and bottom of the gradient.</summary>
    public static readonly (JOVRarityType Rarity, Color Top, Color Bottom)[] Rarities = RarityColors.All;

    /// <summary>
    /// Authors a card of <paramref name="size"/> on <paramref name="card"/>: rarity rims, portrait well,
    /// level pill on top and a progress bar at the bottom. Returns the parts and the body that the
    /// owned look lives in.
    /// </summary>
    public static JOVCharacterCardParts Card(SceneObject card, Vector2 size, out SceneObject found)
    {
        var radius = MathF.Min(size.X, size.Y) * 0.14f;
        var helpers = Rims(card, radius);
        var portrait = Well(card, size.X - 28, 14, radius);

        found = UiBuilder.Stretched(card, "Found");
        var level = LevelPill(UiPlace.TopCentre(found, "Level", 9, size.X - 40, 54), 36);

        var (slider, progress) = Bar(found, size.X - 24, 56, 16, 36);

        return new JOVCharacterCardParts
        {
            CharacterImage = portrait,
            LevelText = level,
            SliderText = progress!,
            RarityTypeHelpers = [.. helpers],
            Slider = slider,
        };
    }

    /// <summary>Distance of a named card's deck mark from its top edge.</summary>
    public const float NamedCardDeckMarkTop = 264f;

    /// <summary>
    /// Authors a collection grid card (230 wide, 360 high): the character's name on top, the portrait
    /// below it, and the level and deck mark under the portrait, so no badge covers the picture.
    /// </summary>
    public static JOVCharacterCardParts NamedCard(SceneObject card, Vector2 size, out SceneObject found)
    {
        var radius = MathF.Min(size.X, size.Y) * 0.14f;
        var helpers = Rims(card, radius);
        var name = UiBuilder.Text(UiPlace.TopLeft(card, "Name", 10, 10, size.X - 20, 40), string.Empty, 32, TextStyles.LightFine);
        name.FitOnOneLine(20);
        name.RichText = false;
        var portrait = Well(card, 168, 52, radius);

        found = UiBuilder.Stretched(card, "Found");
        var level = LevelPill(UiPlace.TopLeft(found, "Level", 30, 226, size.X - 60, 34), 28);
        var (slider, progress) = Bar(found, size.X - 24, 46, 9, 30);

        return new JOVCharacterCardParts
        {
            CharacterImage = portrait,
            NameText = name,
            LevelText = level,
            SliderText = progress!,
            RarityTypeHelpers = [.. helpers],
            Slider = slider,
        };
    }

    // The dark frame and one gradient rim per rarity, all hidden but the character's own.
    private static JOVRarityTypeHelper[] Rims(SceneObject card, float radius)
    {
        var frame = UiBuilder.Panel(card, Palette.PanelDark, radius, Palette.Outline, Outlines.Normal);
        frame.RaycastTarget = true;
        var helpers = new List<JOVRarityTypeHelper>();
        foreach (var (rarity, top, bottom) in Rarities)
        {
            var holder = UiBuilder.Stretched(card, "Rarity" + rarity);
            var rim = UiBuilder.Panel(holder, Color.White, radius, Palette.Outline, Outlines.Normal);
            rim.GradientTop = top;
            rim.GradientBottom = bottom;
            rim.RaycastTarget = false;
            holder.SetActive(false);
            helpers.Add(new JOVRarityTypeHelper { RarityType = rarity, Holder = holder });
        }
        return [.. helpers];
    }

    // A square dark well, centred, its top edge at <paramref name="top"/>; the portrait starts clear.
    private static Image Well(SceneObject card, float wellSize, float top, float radius)
    {
        var well = UiPlace.TopCentre(card, "PortraitWell", top, wellSize, wellSize);
        var wellImage = UiBuilder.Panel(well, Palette.Outline.WithAlpha(0.55f), radius * 0.7f);
        wellImage.ShadowColor = null;
        wellImage.RaycastTarget = false;
        var portrait = UiBuilder.Icon(UiBuilder.Stretched(well, "Portrait", 6));
        portrait.Color = Palette.HitArea;
        return portrait;
    }

    // A dark pill reading "Level N", filling the placed object.
    private static Label LevelPill(SceneObject levelObj, float textSize)
    {
        var back = UiBuilder.Panel(levelObj, Palette.Outline.WithAlpha(0.75f), levelObj.RectTransform!.SizeDelta.Y / 2f);
        back.ShadowColor = null;
        back.RaycastTarget = false;
        var level = UiBuilder.Text(UiBuilder.Stretched(levelObj, "Text"), "Level 1", textSize, TextStyles.LightFine);
        return level;
    }

    private static (Slider Slider, Label? Progress) Bar(SceneObject found, float width, float height, float bottom, float textSize)
    {
        var bar = UiPlace.BottomCentre(found, "Slider", bottom, width, height);
        UiBuilder.Panel(bar, Palette.BarTrack, height * 0.43f, Palette.Outline, Outlines.Fine).RaycastTarget = false;
        return UiBuilder.BarFill(bar, inset: 6, radius: height * 0.32f, textSize: textSize);
    }

    /// <summary>A round red dot, the mark of a level-up that can be bought now.</summary>
    public static SceneObject UpgradeDot(SceneObject card)
    {
        var dot = UiPlace.TopRight(card, "UpgradeAvailable", -22, -22, 64, 64);
        UiBuilder.Panel(dot, Palette.ButtonRed, 32, Palette.Outline, Outlines.Thin).RaycastTarget = false;
        UiBuilder.Text(UiBuilder.Stretched(dot, "Mark"), "!", 48, TextStyles.Light);
        dot.SetActive(false);
        return dot;
    }
}
