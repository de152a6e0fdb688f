/*
 * Draws the strip across the top of the battle canvas and hands its widgets to the manager. Build
 * lays down the band and its rule, calls Plate once per side, then passes the returned labels,
 * icons, sliders and heart images to JOVHudManager through Configure. Plate lays out both sides
 * from one set of distances, mirrored for the enemy, so a change there moves both.
 */
using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI;

namespace Jov.Game.Scenes.Battle;

/// <summary>Builds the HUD across the top: a plate per player with avatar, name, hearts and power bar.</summary>
public static class BattleHudBuilder
{
    /// <summary>Height of the HUD strip in canvas units.</summary>
    public const float Height = 250f;

    private const float PlateWidth = 500f;
    private const float PlateHeight = 210f;

    /// <summary>Builds the HUD on <paramref name="canvas"/> with <paramref name="hearts"/> hearts per side.</summary>
    public static JOVHudManager Build(SceneObject canvas, int hearts)
    {
        var hud = UiPlace.TopCentre(canvas, "Hud", 0, 1080, Height);
        var band = hud.AddComponent<Image>();
        band.GradientTop = Palette.Outline.WithAlpha(0.92f);
        band.GradientBottom = Palette.PanelDark.WithAlpha(0.55f);
        band.RaycastTarget = false;
        var rule = UiPlace.BottomCentre(hud, "Rule", 0, 1080, 6).AddComponent<Image>();
        rule.Color = Palette.GoldDeep;
        rule.RaycastTarget = false;

        var player = Plate(hud, "PlayerPlate", hearts, left: true, BattleUiLook.PlayerSide);
        var enemy = Plate(hud, "EnemyPlate", hearts, left: false, BattleUiLook.EnemySide);

        var manager = hud.AddComponent<JOVHudManager>();
        manager.Configure(new JOVHudParts
        {
            PlayerNameText = player.Name,
            PlayerIconImage = player.Icon,
            PlayerSlider = player.Slider,
            PlayerHearts = player.Hearts,
            EnemyNameText = enemy.Name,
            EnemyIconImage = enemy.Icon,
            EnemySlider = enemy.Slider,
            EnemyHearts = enemy.Hearts,
        });
        return manager;
    }

    private static (Label Name, Image Icon, Slider Slider, List<Image> Hearts) Plate(
        SceneObject hud, string name, int hearts, bool left, (Color Top, Color Bottom) side)
    {
        // Distances run inwards from the outer edge: 340 is right of the player's left edge but
        // left of the enemy's right edge.
        var edge = left ? 0f : 1f;
        var sign = left ? 1f : -1f;
        // Placed sets the centre, so half the width plus 15 leaves a 15-unit margin; two 500-wide
        // plates leave 50 units between them on the 1080-wide strip.
        var plate = UiBuilder.Placed(hud, name, new Vector2(edge, 0.5f), new Vector2(PlateWidth, PlateHeight), new Vector2(sign * (PlateWidth / 2f + 15), 6));
        var back = UiBuilder.Panel(plate, Palette.PanelDark, 44, side.Bottom, 6);
        back.RaycastTarget = false;

        var anchor = new Vector2(edge, 0.5f);
        var icon = BattleUiLook.Avatar(plate, "Avatar", 164, anchor, new Vector2(sign * 96, 0), side);

        var nameObj = UiBuilder.Placed(plate, "NameText", anchor, new Vector2(300, 62), new Vector2(sign * 340, 58));
        var label = UiBuilder.Text(nameObj, string.Empty, 44, TextStyles.LightFine, left ? TextAlignment.Left : TextAlignment.Right);
        label.FitOnOneLine(26);

        var heartSize = 54f;
        // Half this width is added to 190 so that the row starts level with the name and bar (340
        // - 150) for any count. Three hearts give 54 * 1.12 * 3 = 181.44, centred at 280.72.
        var rowWidth = heartSize * 1.12f * hearts;
        var heartImages = BattleUiLook.Hearts(plate, "Hearts", hearts, heartSize, anchor, new Vector2(sign * (190 + rowWidth / 2f), 0));

        var bar = UiBuilder.Placed(plate, "PowerBar", anchor, new Vector2(300, 44), new Vector2(sign * 340, -60));
        UiBuilder.Panel(bar, Palette.BarTrack, 22, Palette.Outline, Outlines.Fine).RaycastTarget = false;
        // BarFill paints its fill green, so the side's colours have to be set after it. Without a
        // text size its label is null and is dropped here.
        var (slider, _) = UiBuilder.BarFill(bar, inset: 6, radius: 16);
        slider.Fill!.GradientTop = side.Top;
        slider.Fill.GradientBottom = side.Bottom;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.SetValueWithoutNotify(0.5f);
        return (label, icon, slider, heartImages);
    }
}
